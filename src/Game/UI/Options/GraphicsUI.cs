/*
 * Connects the buttons and sliders of the graphics screen to the fields of GraphicsSettings. The
 * constructor registers each control with a handler and a function for its caption, which reads
 * the setting whenever it is called. On a click, Flip or Step changes the field by reference,
 * applies it where an action is given, and saves; the sliders have handlers of their own. The
 * panel is static, so a build has to come before open and close, while load works without one.
 */
namespace Quorzel;

/// <summary>Edits <see cref="GraphicsSettings"/>. The title and the pause menu each build it, and the last build counts.</summary>
public sealed class GraphicsUI
{
    /// <summary>
    /// Added to the slider's percentage for display only: 0 reads as 50% and 30 as 80%, while the
    /// stored distance stays as the slider gave it.
    /// </summary>
    private const int LeastDistancePercent = 50;

    private static ZizarovuPanel container = null!;

    public GraphicsUI()
    {
        container = ZizarovuManager.Require(OptionsPanels.Graphics.Panel);
        // Starts hidden; open brings it up.
        container.visible = false;
        var controls = new OptionControls(container);
        AddScreenOptions(controls);
        AddWorldOptions(controls);
        AddEffectOptions(controls);
        container.Bind(OptionsPanels.Graphics.BackButton, Texts.LABEL_BACK, usedBack);
    }

    /// <summary>With the new level of shadows: the world listens to <see cref="GraphicsSettings.onShadowUpdate"/>.</summary>
    public static event Action<int>? onShadowUpdate
    {
        // Passes subscribers straight on to GraphicsSettings, so this class keeps no list of them
        // and a rebuild loses none.
        add => GraphicsSettings.onShadowUpdate += value;
        remove => GraphicsSettings.onShadowUpdate -= value;
    }

    /// <summary>The real time of a change of resolution that is still to be applied once more; the largest float for none.</summary>
    public static float lastRes { get; set; } = float.MaxValue;

    public static void open()
    {
        container.Open();
        // Only without a level, as on the title, does the view glide to the options; in a game
        // there is a level and just the panel opens.
        if (!Level.root.Exists())
            RegisterUI.GlideTo("viewConfigure");
    }

    public static void close()
    {
        container.visible = false;
        container.Hide();
    }

    /// <summary>Puts the stored preferences into effect on the title scene.</summary>
    public static void load()
    {
        GraphicsSettings.ApplyShadows();
        // Without a main camera, or without this effect on it, the assignment is skipped.
        Camera.Main?.Find<ColorGradingEffect>()?.Enabled = true;
        ApplyEffects();
        GraphicsSettings.ApplyFoliage();
        ApplyWater();
    }

    /// <summary>
    /// Goes through GraphicsSettings.apply, as the battery option does, where the camera effects
    /// use ApplyEffects instead.
    /// </summary>
    public static void usedFullscreen(GuiFrame frame) => Flip(ref GraphicsSettings.fullscreen, GraphicsSettings.apply);

    public static void usedBattery(GuiFrame frame) => Flip(ref GraphicsSettings.battery, GraphicsSettings.apply);

    /// <summary>
    /// No apply action: like blur and fog, this handler only stores and saves the new value.
    /// </summary>
    public static void usedColorGrading(GuiFrame frame) => Flip(ref GraphicsSettings.colorGrading);

    public static void usedSSAO(GuiFrame frame) => Flip(ref GraphicsSettings.ssao, ApplyEffects);

    public static void usedBloom(GuiFrame frame) => Flip(ref GraphicsSettings.bloom, ApplyEffects);

    public static void usedStreaks(GuiFrame frame) => Flip(ref GraphicsSettings.streaks, ApplyEffects);

    public static void usedBlur(GuiFrame frame) => Flip(ref GraphicsSettings.blur);

    public static void usedFog(GuiFrame frame) => Flip(ref GraphicsSettings.fog);

    public static void usedFoliage(GuiFrame frame) => Step(ref GraphicsSettings.foliage, GraphicsSettings.ApplyFoliage);

    public static void usedWater(GuiFrame frame) => Step(ref GraphicsSettings.water, ApplyWater);

    public static void usedShadows(GuiFrame frame)
    {
        Step(ref GraphicsSettings.shadows, GraphicsSettings.ApplyShadows);
        // Comes after Step, so listeners hear of the shadows once the new level is stored, applied
        // and saved.
        GraphicsSettings.TellShadows();
    }

    public static void usedResolution(float value)
    {
        GraphicsSettings.resolution = value;
        // The handler does not apply the resolution itself. It notes the time of the change, so
        // every movement of the slider moves lastRes forward.
        lastRes = Clock.Real;
        GraphicsSettings.save();
    }

    public static void usedDistance(float value)
    {
        GraphicsSettings.distance = value;
        GraphicsSettings.save();
        // Called once the new distance is in the field, so that it works from the current value.
        GraphicsSettings.dist();
    }

    public static void usedBack(GuiFrame frame)
    {
        close();
        OptionControls.Leave();
    }

    private static void ApplyEffects() => GraphicsSettings.ApplyEffects(Camera.Main);

    /// <summary>
    /// Does nothing while there is no ocean, so the water level can also be changed in a scene
    /// without one.
    /// </summary>
    private static void ApplyWater() => Ocean.tool.OrNull()?.apply();

    /// <summary>
    /// The reference makes the change land in the GraphicsSettings field itself, so apply and save
    /// already see the new value.
    /// </summary>
    private static void Flip(ref bool preference, Action? apply = null)
    {
        preference = !preference;
        apply?.Invoke();
        GraphicsSettings.save();
    }

    private static void Step(ref int level, Action apply)
    {
        // Goes round through the levels: with a highest level of 2, clicks give 0, 1, 2 and then 0
        // again. A stored level above the highest also returns to 0.
        level = level >= GraphicsSettings.HighestLevel ? 0 : level + 1;
        apply();
        GraphicsSettings.save();
    }

    /// <summary>
    /// The captions have to run from the lowest level to the highest, one for each index that
    /// LevelOf can return; an index past the last caption throws.
    /// </summary>
    private static string ByLevel(int level, params ReadOnlySpan<string> captions) =>
        captions[GraphicsSettings.LevelOf(level)];

    private static void AddScreenOptions(OptionControls controls)
    {
        controls.AddButton(
            OptionsPanels.Graphics.FullscreenButton,
            usedFullscreen,
            () => GraphicsSettings.fullscreen ? Texts.LABEL_FULLSCREEN_ON : Texts.LABEL_FULLSCREEN_OFF
        );
        controls.AddButton(
            OptionsPanels.Graphics.BatteryButton,
            usedBattery,
            () => GraphicsSettings.battery ? "Battery Saver On" : "Battery Saver Off"
        );
        // The slider takes the stored value once, at this build, while its caption is a function
        // that reads the setting anew.
        controls.AddSlider(
            OptionsPanels.Graphics.ResolutionSlider,
            GraphicsSettings.resolution,
            usedResolution,
            () => $"{Texts.HINT_RESOLUTION}: {OptionControls.Percent(GraphicsSettings.resolution)}%"
        );
        controls.AddSlider(
            OptionsPanels.Graphics.DistanceSlider,
            GraphicsSettings.distance,
            usedDistance,
            () => $"{Texts.HINT_DISTANCE}: {OptionControls.Percent(GraphicsSettings.distance) + LeastDistancePercent}%"
        );
    }

    private static void AddWorldOptions(OptionControls controls)
    {
        // The key says blur, but the captions show that the player switches between dynamic and
        // static lighting here.
        controls.AddButton(
            OptionsPanels.Graphics.BlurButton,
            usedBlur,
            () => TranslationManager.Do(GraphicsSettings.blur ? "Dynamic Lighting" : "Static Lighting")
        );
        // The widget's key says Vsync, but its handler and captions belong to the fog setting.
        controls.AddButton(
            OptionsPanels.Graphics.VsyncButton,
            usedFog,
            () => GraphicsSettings.fog ? Texts.LABEL_FOG_ON : Texts.LABEL_FOG_OFF
        );
        controls.AddButton(
            OptionsPanels.Graphics.ShadowsButton,
            usedShadows,
            () =>
                ByLevel(
                    GraphicsSettings.shadows,
                    Texts.LABEL_SHADOWS_LOW,
                    Texts.LABEL_SHADOWS_MEDIUM,
                    Texts.LABEL_SHADOWS_HIGH
                )
        );
        controls.AddButton(
            OptionsPanels.Graphics.FoliageButton,
            usedFoliage,
            () =>
                ByLevel(
                    GraphicsSettings.foliage,
                    Texts.LABEL_FOLIAGE_LOW,
                    Texts.LABEL_FOLIAGE_MEDIUM,
                    Texts.LABEL_FOLIAGE_HIGH
                )
        );
        controls.AddButton(
            OptionsPanels.Graphics.WaterButton,
            usedWater,
            () =>
                ByLevel(GraphicsSettings.water, Texts.LABEL_WATER_LOW, Texts.LABEL_WATER_MEDIUM, Texts.LABEL_WATER_HIGH)
        );
    }

    /// <summary>
    /// The four on/off effects; apart from colour grading, a click also refreshes the main camera
    /// through ApplyEffects.
    /// </summary>
    private static void AddEffectOptions(OptionControls controls)
    {
        controls.AddButton(
            OptionsPanels.Graphics.ColorGradingButton,
            usedColorGrading,
            () => GraphicsSettings.colorGrading ? Texts.LABEL_ColorGrading_ON : Texts.LABEL_ColorGrading_OFF
        );
        controls.AddButton(
            OptionsPanels.Graphics.SSAOButton,
            usedSSAO,
            () => GraphicsSettings.ssao ? Texts.LABEL_SSAO_ON : Texts.LABEL_SSAO_OFF
        );
        controls.AddButton(
            OptionsPanels.Graphics.BloomButton,
            usedBloom,
            () => GraphicsSettings.bloom ? Texts.LABEL_BLOOM_ON : Texts.LABEL_BLOOM_OFF
        );
        controls.AddButton(
            OptionsPanels.Graphics.StreaksButton,
            usedStreaks,
            () => GraphicsSettings.streaks ? Texts.LABEL_STREAKS_ON : Texts.LABEL_STREAKS_OFF
        );
    }
}
