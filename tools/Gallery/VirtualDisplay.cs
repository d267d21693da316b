using System.Diagnostics;

namespace Quorzel.Gallery;

/// <summary>An X server without a monitor, on a number that is free.</summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly Process server;

    public VirtualDisplay()
    {
        var start = new ProcessStartInfo("Xvfb", "-displayfd 1 -screen 0 1600x900x24 -nolisten tcp -noreset")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        server = Process.Start(start)!;
        server.BeginErrorReadLine();
        Name = ":" + (server.StandardOutput.ReadLine() ?? throw new InvalidOperationException("Xvfb did not start."));
    }

    /// <summary>The value for the variable DISPLAY.</summary>
    public string Name { get; }

    /// <summary>Asked to end, the server removes its socket; killed, it would not.</summary>
    public void Dispose()
    {
        using var signal = Process.Start("kill", $"{server.Id}");
        server.WaitForExit();
        server.Dispose();
    }
}
