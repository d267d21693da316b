namespace Quorzel;

// TODO(render): the world clock
public sealed class Sun : Component
{
    public const int COURSE = 2560;

    public static int tick { get; set; }
    public static float lastTick { get; set; }
    public static Sun? tool { get; private set; }

    public void cycle() { }
}
