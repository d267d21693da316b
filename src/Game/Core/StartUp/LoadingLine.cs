namespace Quorzel;

/// <summary>The line of the loading screen on which the start-up loaders say what they are doing.</summary>
public static class LoadingLine
{
    /// <summary>A step to write on the line; empty clears it. The loading panel listens, since it lies above the loaders.</summary>
    public static event Action<string>? onShown;

    public static void Show(string text)
    {
        onShown?.Invoke(text);
        if (text != "")
            DebugBrindlock.Log(text);
    }
}
