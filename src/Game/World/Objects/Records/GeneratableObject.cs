namespace Quorzel;

/// <summary>The parameters of a generated house.</summary>
public sealed class GeneratableObject
{
    public float horizontalScale { get; set; }
    public float verticalScale { get; set; }
    public float frameWidth { get; set; }
    public float windowHeightFromFloor { get; set; }
    public float windowHeight { get; set; }
    public float wallThickness { get; set; }
    public float floorThickness { get; set; }
    public float elevation { get; set; }
    public int seed { get; set; }

    /// <summary>Draw a new seed for each build.</summary>
    public bool genSeed { get; set; }
    public string jsonPreset { get; set; } = "";

    /// <summary>The resource path of a preset, which goes before <see cref="jsonPreset"/>.</summary>
    public string presetLocation { get; set; } = "";
}
