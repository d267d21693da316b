namespace Quorzel;

// TODO(level): all but what the network needs
public static class InteractionInterface
{
    public static bool initialized { get; set; }
}
