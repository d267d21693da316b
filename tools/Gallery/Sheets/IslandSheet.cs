/*
 * Photographs places on the island twice, at the default settings and with everything turned up,
 * in pairs side by side. Draw opens the map, creates a camera and gathers the views, from the list
 * of places and from any filter that reads as coordinates. Shoot takes each picture and puts its
 * cost in the caption. The settings are static and are not turned back, so the plain pictures must
 * all be taken before TurnEverythingUp.
 */
namespace Quorzel.Gallery;

public sealed class IslandSheet : Sheet
{
    private const float EyeMetres = 1.7f;
    private const int Width = 880;
    private const int Height = 495;

    private static readonly View[] Places =
    [
        new("town high street", -100f, -41f, Yaw: 84f),
        new("town square", 16f, -33f, Yaw: 32f),
        new("town estate", -18f, -9f, Yaw: 283f),
        new("town lane", 8f, -80f, Yaw: 80f),
        new("village", -274f, -190f, Yaw: 42f),
        new("farm", 2f, -243f, Yaw: 185f),
        new("windmill", -40f, -150f, Yaw: 240f),
        new("elevator", -146f, 86f, Yaw: 305f, Pitch: -8f),
        new("halt", 14f, 113f, Yaw: 92f),
        new("bridge", 338f, 84f, Yaw: 65f),
        new("building site", 197f, 0f, Yaw: 350f, Pitch: -10f),
        new("fuel station", 226f, -73f, Yaw: 55f),
        new("army gate", 88f, 232f, Yaw: 5f),
        new("army post", 82f, 268f, Yaw: 35f),
        new("hollow", -127f, 262f, Yaw: 335f, Pitch: 6f),
        new("fishery", 163f, -293f, Yaw: 262f),
        new("lighthouse", 304f, -232f, Yaw: 155f),
        new("start", -151f, -347f, Yaw: 5f),
        new("woodcutters' yard", -161f, -256f, Yaw: 335f),
        new("spruce wood", -268f, -17f, Yaw: 25f),
        new("birch wood", 196f, 184f, Yaw: 40f),
    ];

    public override string Name => "island";
    public override string Description =>
        "the island's places, at the default and the highest settings; a TEXT such as 40,-60,90[,LIFT,PITCH] is a view from x,z,yaw";

    public override Texture Draw(string[] filters)
    {
        using var studio = new Studio();
        studio.OpenMap(Studio.IslandId);
        var eye = CreateEye();
        // Each filter is used in two ways: "town" picks places by name, while "40,-60,90" matches
        // no name but parses into a view of its own. Filters that do not parse give null, which
        // OfType drops.
        var views = Places
            .Where(place => IsWanted(place.Name, filters))
            .Concat(filters.Select(View.Parse).OfType<View>())
            .ToList();
        // ConvertAll takes the pictures at once. A lazy Select would put them off until the sheet
        // is filled, by which time the highest settings would apply.
        var plain = views.ConvertAll(view => Shoot(studio, eye, view));
        TurnEverythingUp(eye);
        var finest = views.ConvertAll(view => Shoot(studio, eye, view with { Name = view.Name + ", highest" }));

        // With two columns, the interleaving below puts the default picture on the left of each
        // row and the highest on its right.
        var sheet = new ContactSheet(columns: 2);
        foreach (
            var (caption, picture) in plain.Zip(finest, (left, right) => new[] { left, right }).SelectMany(row => row)
        )
            sheet.Add(caption, picture);
        return sheet.Compose();
    }

    /// <summary>It culls as a player's camera does, so that a picture costs what a frame would.</summary>
    private static Camera CreateEye()
    {
        var eye = new Entity("eye").Add<Camera>(camera => camera.IsMain = true);
        eye.Entity.Add<MainCamera>();
        eye.Entity.Add<AmbientOcclusion>();
        eye.Entity.Add<SunShafts>();
        eye.Entity.Add<Bloom>();
        // These come last, when the effects they are to configure are already on the eye.
        GraphicsSettings.dist();
        GraphicsSettings.ApplyEffects(eye);
        return eye;
    }

    private static void TurnEverythingUp(Camera eye)
    {
        // The values are all set before dist and the Apply methods run, so that those act on the
        // new ones.
        GraphicsSettings.ssao = GraphicsSettings.bloom = GraphicsSettings.streaks = GraphicsSettings.blur = true;
        GraphicsSettings.shadows = GraphicsSettings.foliage = GraphicsSettings.water = GraphicsSettings.HighestLevel;
        GraphicsSettings.distance = 1f;
        GraphicsSettings.dist();
        GraphicsSettings.ApplyShadows();
        GraphicsSettings.ApplyFoliage();
        GraphicsSettings.ApplyEffects(eye);
    }

    private static (string Caption, Texture Picture) Shoot(Studio studio, Camera eye, View view)
    {
        var position = new Vector3(view.X, 0f, view.Z);
        // Lift is measured from the ground or the sea, whichever is higher, so a view over water
        // is not taken from the sea bed. With ground at -6 and sea at 0, the default eye is at
        // 1.7.
        position.Y = MathF.Max(Ground.height(position), Ocean.level) + view.Lift;
        eye.Transform.SetPose(position, Rotations.Euler(view.Pitch, view.Yaw, 0f));
        studio.SetHour(Studio.LateMorning); // meanwhile fumes gather, and the furniture of far houses goes
        // Read after SetHour, so that the backdrop has the fog colour of that hour.
        eye.Background = Atmosphere.Current.FogColor;
        // Needs the eye in its final place, since the shadows are cast around it.
        Studio.CastShadowsAround(eye.Transform);
        studio.Screen(Width, Height); // the first frame also draws the shadows that later ones reuse
        var picture = studio.Screen(Width, Height);
        // The cost is read after the second frame, so it leaves out the shadows that only the
        // first had to draw.
        return ($"{view.Name} ({studio.Cost})", picture);
    }

    private sealed record View(string Name, float X, float Z, float Yaw, float Lift = EyeMetres, float Pitch = 2f)
    {
        /// <summary>
        /// Accepts three numbers or five and gives null for any other count, such as x,z,yaw,lift
        /// without a pitch. "40,-60,90" becomes x 40, z -60 and yaw 90 with the default lift of 1.7
        /// and pitch of 2, and the text itself is the caption.
        /// </summary>
        public static View? Parse(string text) =>
            MiscExtensions.ConvertToFloat(text.Split(',')) switch
            {
                [var x, var z, var yaw] => new View(text, x, z, yaw),
                [var x, var z, var yaw, var lift, var pitch] => new View(text, x, z, yaw, lift, pitch),
                _ => null,
            };
    }
}
