namespace Quorzel.Engine.Platform;

/// <summary>Writes to whoever listens to <see cref="Stage.Logged"/> of the current stage.</summary>
public static class Log
{
    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Error(string context, Exception exception) => Error($"{context}: {exception}");

    /// <summary>Runs a callback; what it throws is logged with its stack, and the caller goes on.</summary>
    public static void Guard(Action? callback)
    {
        foreach (var handler in Delegate.EnumerateInvocationList(callback))
        {
            try
            {
                handler();
            }
            catch (Exception exception)
            {
                Error($"{handler.Method.DeclaringType?.Name}.{handler.Method.Name}", exception);
            }
        }
    }

    private static void Write(LogLevel level, string message)
    {
        if (Stage.CurrentOrNone?.TryLog(level, message) != true)
            Console.Error.WriteLine($"{level}: {message}");
    }
}
