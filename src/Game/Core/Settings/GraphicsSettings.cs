namespace Quorzel;

// TODO(render): the stored graphics options
public static class GraphicsSettings
{
    public static bool battery { get; set; }
    public static float resolution { get; set; } = 1f;
}
