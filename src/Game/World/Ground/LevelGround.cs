namespace Quorzel;

// TODO(level): all but what the network needs
public static class LevelGround
{
    public static byte[] hash => [];
}
