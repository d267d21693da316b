namespace Quorzel;

// TODO(render): the sea
public sealed class Ocean : Component
{
    public static float level;
    public static Ocean? tool { get; private set; }
}
