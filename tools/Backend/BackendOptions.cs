using System.Net;

namespace Quorzel.Backend;

/// <summary>Where the backend keeps its files, and where it listens.</summary>
/// <param name="Port">0 takes any free port, as tests do.</param>
public sealed record BackendOptions(string DataFolder, IPAddress Address, int Port = BackendOptions.DefaultPort)
{
    public const int DefaultPort = 7721;
}
