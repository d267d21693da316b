using System.Threading;

namespace Quorzel.Tests.Online;

public static class OnlineSteps
{
    private const int MostWaits = 60_000;

    /// <summary>
    /// Starts the program with the stand-in as its backend. The peer's clock stands still while a request is on its way,
    /// so that a slow machine cannot run into the time limits.
    /// </summary>
    public static Peer LaunchWith(this Peer peer, StandInServer server, bool withScenes = true)
    {
        var (stage, address) = (peer.Launch(withScenes).Stage, server.Address);
        peer.Do(() => Services.Current.backend = address);
        peer.Group.Stepped += () =>
        {
            for (var waits = 0; !stage.IsQuitRequested && stage.Get<Http>().IsBusy && !server.IsStalling; waits++)
            {
                Assert.True(waits < MostWaits, "The stand-in has not answered.");
                Thread.Sleep(1);
                stage.Tick(0f);
            }
        };
        return peer;
    }

    public static Peer AwaitLogin(this Peer peer)
    {
        peer.Until(() => Scene.Current.Name == "login");
        peer.Step();
        return peer;
    }

    public static void WriteFile(this Peer peer, string path, string text)
    {
        var file = new FileInfo(Path.Combine(peer.Folder, path));
        file.Directory!.Create();
        File.WriteAllText(file.FullName, text);
    }

    public static string ReadFile(this Peer peer, string path) => File.ReadAllText(Path.Combine(peer.Folder, path));
}
