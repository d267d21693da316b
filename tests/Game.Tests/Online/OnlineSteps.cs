using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Threading;

namespace Quorzel.Tests.Online;

public static class OnlineSteps
{
    /// <summary>Lines of the log that a failed wait shows.</summary>
    private const int LogLinesShown = 12;

    /// <summary>How long the clock may stand still for one answer.</summary>
    private static readonly TimeSpan LongestAnswer = TimeSpan.FromSeconds(60);

    /// <summary>
    /// Starts the program with the stand-in as its backend. The peer's clock stands still while a request is on its way,
    /// so that a slow machine cannot run into the time limits.
    /// </summary>
    public static Peer LaunchWith(this Peer peer, StandInServer server, bool withScenes = true)
    {
        var address = server.Address;
        return peer.LaunchWith(() => Services.Current.backend = address, () => server.IsStalling, withScenes);
    }

    /// <summary>
    /// As with the stand-in; the services file names our own backend, its certificate and its key. Our backend never
    /// holds a request back, and once it is stopped a request is refused at once, so the clock waits for every answer:
    /// a loaded machine would otherwise run into the time limit before the refusal comes.
    /// </summary>
    public static Peer LaunchWith(this Peer peer, LocalBackend backend, bool withScenes = true)
    {
        var (address, certificate, key, clanKey) = (
            backend.Address,
            backend.Fingerprint,
            backend.Settings.RequestKey,
            backend.Settings.ClanRequestKey
        );
        return peer.LaunchWith(
            () =>
                (
                    Services.Current.backend,
                    Services.Current.backendCertificate,
                    Services.Current.requestKey,
                    Services.Current.clanRequestKey
                ) = (address, certificate, key, clanKey),
            () => false,
            withScenes
        );
    }

    private static Peer LaunchWith(this Peer peer, Action setUp, Func<bool> isStalling, bool withScenes)
    {
        var stage = peer.Launch(withScenes).Stage;
        peer.Do(setUp);
        peer.Group.Stepped += () =>
        {
            var asked = Stopwatch.GetTimestamp();
            while (!stage.IsQuitRequested && stage.Get<Http>().IsBusy && !isStalling())
            {
                Assert.True(Stopwatch.GetElapsedTime(asked) < LongestAnswer, "The server has not answered.");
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

    /// <summary>Signs a new account up on the account screen, as a player would, and waits for the title.</summary>
    public static InterfaceDriver SignUp(this Peer peer, string email, string password, string nickname = "Ann")
    {
        var player = peer.Ui();
        player.Click("Sign up");
        player.Fill("Register_Panel/Email_InputField", email);
        player.Fill("Nickname_InputField", nickname);
        player.Fill("Register_Panel/Password_InputField", password);
        player.Fill("RepeatPassword_InputField", password);
        player.Click("Register_Panel/Register_Button");
        peer.AwaitTitle();
        return player;
    }

    /// <summary>
    /// Lets the game run until a condition that waits on the backend holds. The backend answers in real time, which a
    /// busy machine stretches far beyond the game time that the frames cover, so the bound is on the clock.
    /// </summary>
    public static void UntilAnswered(
        this Peer peer,
        Func<bool> condition,
        double seconds = 30,
        [CallerArgumentExpression(nameof(condition))] string expression = ""
    )
    {
        var clock = Stopwatch.StartNew();
        while (!peer.Get(condition))
        {
            if (clock.Elapsed.TotalSeconds >= seconds)
                Assert.Fail(
                    $"{peer.Name} waited {seconds} s on the clock for {expression}\n"
                        + string.Join('\n', peer.LogLines.TakeLast(LogLinesShown))
                );
            peer.Step();
        }
    }

    /// <summary>Lets the game run until no request of the peer is on its way, bounded on the clock.</summary>
    public static void UntilAnswered(this Peer peer) => peer.UntilAnswered(() => !Stage.Current.Get<Http>().IsBusy);

    /// <summary>Presses a button of the account screen, and gives what the message area holds once it has stopped working.</summary>
    public static string Submit(this Peer peer, string button)
    {
        peer.Ui().Click(button);
        peer.UntilAnswered(() => !LoginSystemUI.Instance!.IsWorking);
        return peer.Get(() => LoginSystemUI.Instance!.errorMessage);
    }

    public static void WriteFile(this Peer peer, string path, string text)
    {
        var file = new FileInfo(Path.Combine(peer.Folder, path));
        file.Directory!.Create();
        File.WriteAllText(file.FullName, text);
    }

    public static string ReadFile(this Peer peer, string path) => File.ReadAllText(Path.Combine(peer.Folder, path));
}
