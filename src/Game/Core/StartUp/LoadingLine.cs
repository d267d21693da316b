namespace Quorzel;

/// <summary>The line of the loading screen on which the start-up loaders say what they are doing.</summary>
public static class LoadingLine
{
    public static void Show(string text)
    {
        LoadingScreenInfo.Show(text);
        if (text != "")
            DebugBrindlock.Log(text);
    }
}
