namespace Quorzel;

/// <summary>The line of the loading screen on which the start-up loaders say what they are doing.</summary>
public static class LoadingLine
{
    // TODO(shell): write to the loading panel, once it exists.
    public static void Show(string text) => DebugBrindlock.Log(text);
}
