namespace Quorzel;

// TODO(render): the world clock
public sealed class Sun : Component
{
    public static Sun? tool { get; private set; }

    public void cycle() { }
}
