namespace Quorzel;

// TODO(shell): the game clock
public static class Epoch
{
    public static int getSeconds() => 0;
}
