using System.Net;
using System.Net.NetworkInformation;

namespace Quorzel.Engine.Net;

/// <summary>One ping of a machine, under way in the background.</summary>
public sealed class Echo
{
    /// <param name="address">An address and never a name, so that no text from elsewhere reaches the system's pinger.</param>
    public Echo(IPAddress address)
    {
        var stage = Stage.Current;
        System.Threading.Tasks.Task.Run(async () =>
        {
            // A ping that cannot be sent ends the task, and counts as one that is never answered.
            using var ping = new Ping();
            if (await ping.SendPingAsync(address) is { Status: IPStatus.Success } reply)
                stage.Post(() => Milliseconds = (int)reply.RoundtripTime);
        });
    }

    /// <summary>Null until the answer has come.</summary>
    public int? Milliseconds { get; private set; }
}
