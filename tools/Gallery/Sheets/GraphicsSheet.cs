/*
 * Photographs one view under each graphics option and screen effect, with the cost in the caption.
 * An option is a name and a switch that Show calls with true before the picture and with false
 * after it. The switches act on static settings or on the outlook's camera, which all the pictures
 * share, so each must undo what it did. Draw shows the first list from the outlook's own
 * viewpoint, then moves the camera above the town for the second.
 */
namespace Quorzel.Gallery;

public sealed class GraphicsSheet : Sheet
{
    /// <summary>
    /// The same time serves every picture, so that a difference between two cells comes from the
    /// option and not from the light.
    /// </summary>
    private const float Afternoon = 0.53f;

    private static readonly Vector3 AboveTown = new(20f, 56f, -125f);

    /// <summary>Each switches one thing on, and off again.</summary>
    private static readonly (string Name, Action<Outlook, bool> Switch)[] Options =
    [
        ("standard", (_, _) => { }),
        ("no colour grading", (_, on) => GraphicsSettings.colorGrading = !on),
        ("no mist", (_, on) => GraphicsSettings.fog = !on),
        ("lowest resolution", (_, on) => GraphicsSettings.resolution = on ? 0.25f : 1f),
        ("ambient occlusion", (_, on) => GraphicsSettings.ssao = on),
        ("bloom", (_, on) => GraphicsSettings.bloom = on),
        ("sun shafts", (_, on) => GraphicsSettings.streaks = on),
        ("medium foliage and water", (_, on) => GraphicsSettings.foliage = GraphicsSettings.water = on ? 1 : 0),
        ("high foliage and water", (_, on) => GraphicsSettings.foliage = GraphicsSettings.water = on ? 2 : 0),
        ("wounded", (outlook, on) => outlook.Camera.Get<ColorGradingEffect>().Saturation = on ? 1f : 0f),
        ("exhausted", (outlook, on) => outlook.Camera.Get<ColorGradingEffect>().vignetteIntensity = on ? 0.5f : 0f),
        ("behind a menu", (outlook, on) => Effect<ScreenBlur>(outlook, on)),
        ("depth shade", (outlook, on) => Effect<DepthShade>(outlook, on)),
        (
            "light flow",
            (outlook, on) =>
                (Effect<LightFlow>(outlook, on).Center, Effect<LightFlow>(outlook, on).Radius) = (
                    new Vector2(0.5f),
                    0.4f
                )
        ),
        (
            "screen lights",
            (outlook, on) =>
                Effect<ScreenLights>(outlook, on).Slots[0] = new(
                    outlook.GroundAt(-2f, 8f),
                    new Color(0.2f, 0.4f, 1f),
                    0.3f,
                    5f
                )
        ),
    ];

    /// <summary>Those that show best over the roofs of the town.</summary>
    private static readonly (string Name, Action<Outlook, bool> Switch)[] FarReachingOptions =
    [
        ("town", (_, _) => { }),
        ("town, greatest distance", (_, on) => GraphicsSettings.distance = on ? 1f : 0f),
        ("town, medium shadows", (_, on) => GraphicsSettings.shadows = on ? 1 : 0),
        ("town, high shadows", (_, on) => GraphicsSettings.shadows = on ? 2 : 0),
        ("town, dynamic lighting", (_, on) => GraphicsSettings.blur = on),
        (
            "town, dynamic lighting, high shadows",
            (_, on) => (GraphicsSettings.blur, GraphicsSettings.shadows) = (on, on ? 2 : 0)
        ),
    ];

    public override string Name => "graphics";
    public override string Description => "one view with each graphics option and screen effect, and what it costs";

    public override Texture Draw(string[] filters)
    {
        using var outlook = new Outlook();
        var sheet = new ContactSheet(columns: 3);
        Show(Options);
        // The camera is not moved back, so the first list has to be shown before this.
        outlook.Camera.Transform.SetPose(AboveTown, Rotations.Euler(20f, 5f, 0f));
        Show(FarReachingOptions);
        return sheet.Compose();

        void Show((string Name, Action<Outlook, bool> Switch)[] options)
        {
            // Filters are tried on the bare name, since the cost is known only once the picture is
            // taken.
            foreach (var (name, toggle) in options.Where(option => IsWanted(option.Name, filters)))
            {
                // Switches named "no ..." work in reverse: true turns the setting off, and false
                // turns it on again.
                toggle(outlook, true);
                var picture = outlook.PictureAt(Afternoon, 640, 360);
                // Cost is read after PictureAt, so that it belongs to this picture and not to the
                // one before.
                sheet.Add($"{name} ({outlook.Cost})", picture);
                // Restores the common baseline, such as resolution 1 and foliage, water and
                // shadows 0. A switch that left its setting changed would alter the look and cost
                // of every later cell.
                toggle(outlook, false);
            }
        }
    }

    /// <summary>
    /// Gets the camera's T, adding it on first use, and enables or disables it. Repeated calls
    /// reach the same component, which lets "light flow" call this twice in one assignment to set
    /// Center and Radius. Switching off only disables the effect: it stays on the camera with its
    /// values.
    /// </summary>
    private static T Effect<T>(Outlook outlook, bool isOn)
        where T : ScreenEffect, new()
    {
        var effect = outlook.Camera.Entity.GetOrAdd<T>();
        effect.Enabled = isOn;
        return effect;
    }
}
