namespace Quorzel.Engine.Platform;

public enum HttpResult
{
    Success,

    /// <summary>No answer: no address, no connection, a bad certificate, or the time ran out.</summary>
    ConnectionError,

    /// <summary>The server answered with an error status.</summary>
    ProtocolError,

    /// <summary>The answer came, but could not be used.</summary>
    DataProcessingError,
}
