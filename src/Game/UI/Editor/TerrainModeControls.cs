/*
 * Fills the terrain panel with the controls of one mode. EditorTerrainUI.OpenMode destroys the
 * former controls and then calls Build, which makes the new ones through EditorTerrainUI's
 * factories, so the panel must be initialised first. Starting values are read afresh from
 * EditorTerrainUI, Ocean and LevelGround, and the handlers write changes straight back to the
 * panel's settings, the level or the ground's rules. Nothing is kept here between builds; the
 * handlers share state only through the locals they capture.
 */
namespace Quorzel;

/// <summary>The controls that each mode of the terrain panel builds, in the panel's order.</summary>
internal static class TerrainModeControls
{
    private const int HighestSeaMetres = 100;
    private const string LayersHint = "Layers (\",\" to separate)";

    /// <summary>In canvas units.</summary>
    private const float SlotCaptionWidth = 64f;
    private const float SlotIdWidth = 56f;

    /// <summary>
    /// Only adds controls, in the order of the calls below; run without OpenMode's clearing, it
    /// would append a second set.
    /// </summary>
    public static void Build(ETerrainMode mode)
    {
        switch (mode)
        {
            case ETerrainMode.Heights:
                Brush();
                Heights();
                break;
            case ETerrainMode.Paint:
                Brush();
                Paint();
                break;
            case ETerrainMode.Details:
                Details();
                break;
            case ETerrainMode.Resources:
                Resources();
                break;
        }
    }

    /// <summary>Far land, the sea, the map picture and the brush's size, which the two brush modes share.</summary>
    private static void Brush()
    {
        // Declared before it is assigned because the click handler captures the button that this
        // very call is still making; a click can only come once it is set.
        Button? farLand = null;
        farLand = EditorTerrainUI.CreateButton(FarLandCaption(), ToggleFarLand, useBottom: false);

        var water = EditorTerrainUI.CreateSlider("Water", SetSea, useBottom: false, metres => $"{metres:0} m");
        (water.Min, water.Max, water.Step) = (0f, HighestSeaMetres, 1f);
        // Building the controls puts the sea at whole metres, as the slider would.
        var sea = Math.Clamp(MathF.Round(Ocean.level), 0f, HighestSeaMetres);
        water.Value = sea;
        // Called directly, so the level gets the rounded value whether or not the slider reports
        // the assignment above. A sea at 12.4 m becomes 12 m, and one at 130 m becomes 100 m, just
        // by opening a brush mode.
        SetSea(sea);

        Button? mapify = null;
        mapify = EditorTerrainUI.CreateButton("Mapify", () => Mapify(mapify!), useBottom: false);

        var size = EditorTerrainUI.CreateSlider("Size", SetSize, useBottom: true, value => $"{SizeOf(value)}");
        size.Value = SliderOf(EditorTerrainUI.brushSize);

        void ToggleFarLand()
        {
            // The flag must flip before the caption is made, since the caption reads it. The panel
            // passes the flag on with each frame's brush work, so the next frame already uses the
            // other terrain.
            EditorTerrainUI.map2 = !EditorTerrainUI.map2;
            farLand!.SetCaption(FarLandCaption());
        }
    }

    private static void Heights()
    {
        var strength = EditorTerrainUI.CreateSlider(
            "Strength",
            value => EditorTerrainUI.brushStrength = value,
            useBottom: false,
            value => $"{value * 100f:0}%"
        );
        strength.Value = EditorTerrainUI.brushStrength;
        var height = EditorTerrainUI.CreateSlider(
            "Height",
            value => EditorTerrainUI.brushHeight = value,
            useBottom: false,
            value => $"{value * Level.TERRAIN:0} m"
        );
        height.Value = EditorTerrainUI.brushHeight;

        (string Title, EPaintMode Mode)[] operations =
        [
            ("Raise", EPaintMode.ADJUST_UP),
            ("Lower", EPaintMode.ADJUST_DOWN),
            ("Smooth", EPaintMode.SMOOTH),
            ("Flatten", EPaintMode.FLATTEN),
        ];
        var pairs = EditorTerrainUI.CreateContainer(TerrainPanel.PairsRow, useBottom: false);
        var buttons = new List<(Button, EPaintMode)>();
        foreach (var (title, mode) in operations)
            buttons.Add((EditorTerrainUI.CreateButton(title, () => Choose(mode), useBottom: false, pairs), mode));
        // Needs the filled list, since it marks the button of the current operation. It also runs
        // the brushMode setter again, which shows the operation on the brush and, when flattening,
        // puts the brush at its target level.
        Choose(EditorTerrainUI.brushMode);

        void Choose(EPaintMode mode)
        {
            EditorTerrainUI.brushMode = mode;
            buttons.ForEach(each => each.Item1.IsSelected = each.Item2 == mode);
        }
    }

    private static void Paint()
    {
        // One button for each material slot. The ground's layer list is indexed by the same slot
        // numbers below, so it must have an entry for each of them.
        var textures = new Button[LevelGround.materials.Length];
        Button? selection = null;
        var foot = EditorTerrainUI.CreateContainer(TerrainPanel.PairsRow, useBottom: true);
        selection = EditorTerrainUI.CreateButton(
            SlotName(EditorTerrainUI.selectedMaterial) is { Length: > 0 } name ? name : "Selection",
            () => Select(0),
            useBottom: true,
            foot
        );
        EditorTerrainUI.CreateButton("Bake Materials", () => LevelGround.bakeMaterialsOnly(true), true, foot);

        for (var slot = 0; slot < textures.Length; slot++)
        {
            // A for loop has one variable for all its rounds, so handlers that captured slot would
            // all see its final value, textures.Length. The copy gives each line its own number.
            var index = slot;
            var line = EditorTerrainUI.CreateContainer(TerrainPanel.LineRow, useBottom: false);
            EditorTerrainUI.CreateButton($"Slot : {index}", null, useBottom: false, line).Width(SlotCaptionWidth);
            var id = EditorTerrainUI.CreateInputField("Slot ID", null, useBottom: false, line);
            id.Width(SlotIdWidth);
            id.Text = $"{LevelGround.groundLayers.groundLayers[index]}";
            var texture = textures[index] = EditorTerrainUI.CreateButton(
                SlotName(index),
                () => Select(index),
                useBottom: false,
                line
            );
            texture.Entity.Get<Box>().Grow = 1f;
            // Hooked only after the field has its text and the texture button exists, so filling
            // in the present layer does not count as a change.
            id.Changed += text => ChangeLayer(index, text, texture);
        }
        // Marks the slot without touching the caption, so that "Selection" stays where the slot
        // has no texture name instead of turning blank.
        Select(EditorTerrainUI.selectedMaterial, caption: false);

        void Select(int slot, bool caption = true)
        {
            // The setting is a byte, so slot numbers must stay below 256.
            EditorTerrainUI.selectedMaterial = (byte)slot;
            if (caption)
                selection!.SetCaption(SlotName(slot));
            for (var each = 0; each < textures.Length; each++)
                textures[each].IsSelected = each == slot;
        }
    }

    private static void Details()
    {
        EditorTerrainUI.CreateButton("Bake", LevelGround.bakeDetailsByID, useBottom: true);
        // The sliders and the field write into the rule object itself as they change, with no step
        // to confirm them.
        foreach (var detail in LevelGround.details)
        {
            var group = EditorTerrainUI.CreateContainer(TerrainPanel.GroupRow, useBottom: false);
            EditorTerrainUI.CreateButton(detail.Name, null, useBottom: false, group);
            Share(group, "Density", detail.density, value => detail.density = value);
            Share(group, "Chance", detail.chance, value => detail.chance = value);
            Layers(group, detail.layers, text => detail.layers = text);
        }
    }

    private static void Resources()
    {
        var foot = EditorTerrainUI.CreateContainer(TerrainPanel.PairsRow, useBottom: true);
        EditorTerrainUI.CreateButton("Bake", () => LevelGround.BakeResources(), useBottom: true, foot);
        EditorTerrainUI.CreateButton("Clear", LevelGround.ClearResources, useBottom: true, foot);
        foreach (var resource in LevelGround.resources.groundResources)
        {
            var group = EditorTerrainUI.CreateContainer(TerrainPanel.GroupRow, useBottom: false);
            // The reference is a path, of which only the last part is shown: "Trees/Oak" reads
            // "Oak".
            EditorTerrainUI.CreateButton(Path.GetFileName(resource.reference), null, useBottom: false, group);
            Share(group, "Distance", resource.density, value => resource.density = value);
            Share(group, "Chance", resource.chance, value => resource.chance = value);
            Layers(group, resource.layers, text => resource.layers = text);
        }
    }

    private static void Share(Entity group, string title, float start, Action<float> set)
    {
        var slider = EditorTerrainUI.CreateSlider(title, null, useBottom: false, value => $"{value:0.00}", group);
        // Set before the handler is attached, so building the panel never writes a value back to
        // the rule, even if the slider were to limit or round it.
        slider.Value = start;
        slider.Changed += set;
    }

    private static void Layers(Entity group, string start, Action<string> set)
    {
        var field = EditorTerrainUI.CreateInputField(LayersHint, null, useBottom: false, group);
        field.Text = start;
        // Attached last for the same reason as in Share; the setter then gets the field's text as
        // typed, commas included.
        field.Changed += set;
    }

    private static void Width(this Component control, float units)
    {
        // Replaces the width alone and keeps the height of the template.
        var box = control.Entity.Get<Box>();
        box.Size = box.Size with { X = units };
    }

    private static string FarLandCaption() => $"Far land: {(EditorTerrainUI.map2 ? "True" : "False")}";

    private static void SetSea(float metres) => Level.seaLevel = metres;

    /// <summary>
    /// Undoes SizeOf: 2 gives 0, 128 gives 126 / 253, about 0.498, and 255 gives 1. The cast keeps
    /// the division from being one of whole numbers.
    /// </summary>
    private static float SliderOf(byte size) =>
        (size - EditorTerrainUI.MIN_BRUSH_SIZE) / (float)EditorTerrainUI.MAX_BRUSH_SIZE;

    private static void SetSize(float value) => EditorTerrainUI.brushSize = SizeOf(value);

    /// <summary>
    /// The fraction is cut off, not rounded: 0.5 gives 126.5 + 2 = 128.5, so 128. A value of 1
    /// gives 255, the most that a byte holds.
    /// </summary>
    private static byte SizeOf(float value) =>
        (byte)(EditorTerrainUI.MAX_BRUSH_SIZE * value + EditorTerrainUI.MIN_BRUSH_SIZE);

    private static void Mapify(Button button)
    {
        Level.mapify();
        // Reached only when the call above returns without throwing; the caption then stays until
        // the controls are built anew.
        button.SetCaption("Mapify: saved");
    }

    /// <summary>The name of the texture that a slot has now; empty for a slot that has none.</summary>
    private static string SlotName(int slot) =>
        LevelGround.groundLayers.groundLayers is var layers
        && slot < layers.Length
        && layers[slot] >= 0
        && layers[slot] < LevelGround.PACK.Length
            ? LevelGround.PACK[layers[slot]].Name
            : "";

    /// <summary>A text that is empty or no whole number changes nothing; one out of range is refused by the ground.</summary>
    private static void ChangeLayer(int slot, string text, Button texture)
    {
        // A number too large for an int fails to parse and is ignored too, while "-1" parses and
        // is passed on.
        if (text == "" || !int.TryParse(text, out var layer))
            return;

        LevelGround.ChangeLayer(slot, layer);
        // Read back from the ground's layers rather than from the typed number, so a refused layer
        // leaves the former name showing.
        texture.SetCaption(SlotName(slot));
    }
}
