using EngineLog = Quorzel.Engine.Platform.Log;

namespace Quorzel;

/// <summary>The game's running commentary, which is written only under --verbose and in tests.</summary>
public static class DebugBrindlock
{
    public static bool IsVerbose => Stage.Current.Options.Verbose;

    public static void Log(object? message) => Write(EngineLog.Info, message);

    public static void Log(ref VerboseText message) => Write(EngineLog.Info, ref message);

    public static void LogWarning(object? message) => Write(EngineLog.Warning, message);

    public static void LogWarning(ref VerboseText message) => Write(EngineLog.Warning, ref message);

    /// <summary>For faults only: a test fails on any error in the log.</summary>
    public static void LogError(object? message) => Write(EngineLog.Error, message);

    /// <inheritdoc cref="LogError(object?)"/>
    public static void LogError(ref VerboseText message) => Write(EngineLog.Error, ref message);

    /// <summary>For this frame only.</summary>
    public static void DrawLine(Vector3 start, Vector3 end, Color color)
    {
        if (IsVerbose)
            GuideLines.Current.Line(start, end, color);
    }

    public static void DrawRay(Vector3 start, Vector3 direction, Color color) =>
        DrawLine(start, start + direction, color);

    private static void Write(Action<string> log, object? message)
    {
        if (IsVerbose)
            log($"{message}");
    }

    private static void Write(Action<string> log, ref VerboseText message)
    {
        if (IsVerbose)
            log(message.ToStringAndClear());
    }
}
