namespace Quorzel.Engine.Platform;

public enum LogLevel
{
    Info,
    Warning,

    /// <summary>Always a fault in the program or its content, never a routine event.</summary>
    Error,
}
