using System.Net;
using System.Runtime.CompilerServices;

namespace Quorzel.Tests;

/// <summary>
/// One running game with its own statics, stage, data folder and port. The game's classes may only be touched inside
/// <see cref="Do"/>, <see cref="Get"/> and <see cref="Until"/>. Any step fails on an error in the log, or on a remote call
/// that the host refused. Disposing of the first peer of a group ends them all.
/// </summary>
public sealed class Peer : IDisposable
{
    private const int LogLinesShown = 12;

    private readonly DirectoryInfo folder;
    private readonly bool ownsFolder;
    private readonly List<string> log = [];
    private readonly List<string> faults = [];
    private readonly List<string> tolerated = [];
    private readonly int seed;
    private GameCopy game = null!;
    private Stage? stage;

    /// <summary>A peer that is not running yet, so that files can be put into its <see cref="Folder"/>.</summary>
    /// <param name="folder">A data folder that outlives the peer; by default it gets a new one of its own.</param>
    public Peer(string name = "Ann", PeerGroup? group = null, string? folder = null)
    {
        ownsFolder = folder is null;
        this.folder = folder is null ? Directory.CreateTempSubdirectory("game-test-") : new DirectoryInfo(folder);
        (Name, Group) = (name, group ?? new PeerGroup());
        Group.Peers.Add(this);
        seed = Group.Peers.Count;
    }

    public string Name { get; }
    public PeerGroup Group { get; }

    /// <summary>Its data folder.</summary>
    public string Folder => folder.FullName;

    /// <summary>Every line that it has logged.</summary>
    public IReadOnlyList<string> LogLines => log;

    public bool IsRunning => stage is not null;

    /// <summary>Whether it starts with the radio's own tracks in place, as after an earlier start; see <see cref="RadioSeed"/>.</summary>
    public bool HasRadioTracks { get; set; } = true;

    public Stage Stage => stage ?? throw new InvalidOperationException($"{Name} is not running.");

    /// <summary>Where it is hosting, whichever port its game asked for.</summary>
    public string Address => $"{IPAddress.Loopback}:{Stage.Get<NetSession>().Port}";

    /// <summary>How it last got into a game, for <see cref="Restart"/>.</summary>
    internal Action? Entrance { get; set; }

    /// <summary>A peer at the title screen, as a guest.</summary>
    public static Peer Start() => Begin(peer => peer.OpenTitle());

    /// <summary>A peer whose player stands on the test map.</summary>
    /// <param name="setUp">Runs inside the peer just before it hosts: the place to change <see cref="ServerSetting"/>.</param>
    public static Peer StartSinglePlayer(Action? setUp = null) => StartHost(setUp, players: 1);

    /// <summary>As <see cref="StartSinglePlayer"/>, with room for others to <see cref="GameSteps.Join"/>.</summary>
    public static Peer StartHost(Action? setUp = null, int players = 8) =>
        Begin(peer => peer.OpenTitle().Host(setUp, players));

    /// <summary>Starts the program, and runs no frame yet.</summary>
    /// <param name="withScenes">Without them the stage stays empty, for a test of something that needs no game.</param>
    public Peer Launch(bool withScenes = true)
    {
        if (withScenes && HasRadioTracks && !Directory.Exists(Path.Combine(Folder, "radio")))
            RadioSeed.CopyTo(Folder);
        var options = new StageOptions
        {
            DataFolder = Folder,
            Seed = seed,
            StartedAt = Group.Now,
            Verbose = true,
        };
        Func<Stage> create = () => withScenes ? GameStage.Start(options) : GameStage.Create(options);
        game = new GameCopy();
        stage = (Stage)game.Run(create)!;
        stage.Logged += Note;
        stage.Get<NetSession>().ListenAddress = _ => new IPEndPoint(IPAddress.Loopback, 0);
        return this;
    }

    /// <summary>Runs code inside the peer, between two frames. Captured values are copied in, and assigned ones back out.</summary>
    public void Do(Action action) => Run(action);

    /// <summary>Gives a copy of what the code returns inside the peer. An <see cref="Entity"/> comes as itself.</summary>
    public T Get<T>(Func<T> query) => (T)Run(query)!;

    /// <summary>Lets the whole group run for so long, and at least for a frame.</summary>
    /// <param name="frameSeconds">Up to 0.25, to get through a long wait in fewer frames.</param>
    public void Step(float seconds = 0f, float frameSeconds = PeerGroup.FrameSeconds)
    {
        for (var frames = Math.Max(1, (int)MathF.Round(seconds / frameSeconds)); frames > 0; frames--)
            Group.Step(frameSeconds);
        stage?.MakeCurrent();
    }

    /// <summary>Lets the whole group run until a condition holds inside this peer, and gives the seconds that it took.</summary>
    public float Until(
        Func<bool> condition,
        float seconds = 30f,
        [CallerArgumentExpression(nameof(condition))] string expression = ""
    )
    {
        var frames = 0;
        for (; !Get(condition); frames++)
        {
            if (frames * PeerGroup.FrameSeconds >= seconds)
                Assert.Fail(
                    $"{Name} waited {seconds} s for {expression}\n{string.Join('\n', log.TakeLast(LogLinesShown))}"
                );
            Group.Step();
        }
        return frames * PeerGroup.FrameSeconds;
    }

    public void ForgetLog() => log.Clear();

    /// <summary>From now on, errors and refusals that contain the text do not fail the test.</summary>
    public void Tolerate(string text) => tolerated.Add(text);

    /// <summary>Ends the program in the orderly way, so that it saves.</summary>
    public void Quit()
    {
        if (stage is null)
            return;

        stage.Dispose();
        stage = null;
        game.Release();
        FailOnFaults();
    }

    /// <summary>Falls silent and ends, as far as the others can tell.</summary>
    public void Kill()
    {
        Do(() => NetSession.Current.Stop(tellsOthers: false));
        Quit();
    }

    /// <summary>Quits, starts anew on the same data folder, and hosts or joins as it last did.</summary>
    public void Restart()
    {
        Quit();
        this.OpenTitle();
        Entrance?.Invoke();
    }

    public void Dispose()
    {
        Peer[] ending = Group.Peers.IndexOf(this) switch
        {
            < 0 => [],
            0 => [.. Group.Peers.AsEnumerable().Reverse()],
            _ => [this],
        };
        Assert.Multiple([.. ending.Select(peer => (Action)peer.End)]);
    }

    internal void Tick(float seconds)
    {
        stage?.Tick(seconds);
        FailOnFaults();
    }

    /// <summary>A peer whose start fails has not reached the test's "using" yet.</summary>
    private static Peer Begin(Action<Peer> steps)
    {
        var peer = new Peer();
        try
        {
            steps(peer);
            return peer;
        }
        catch
        {
            peer.Tolerate("");
            peer.Dispose();
            throw;
        }
    }

    private void End()
    {
        Group.Peers.Remove(this);
        try
        {
            Quit();
        }
        finally
        {
            if (ownsFolder)
                folder.Delete(recursive: true);
        }
    }

    private object? Run(Delegate code)
    {
        Stage.MakeCurrent();
        var result = game.Run(code);
        FailOnFaults();
        return result;
    }

    private void Note(LogLevel level, string message)
    {
        log.Add(message);
        if ((level == LogLevel.Error || message.StartsWith(RpcDelivery.Refusal)) && !tolerated.Exists(message.Contains))
            faults.Add(message);
    }

    private void FailOnFaults()
    {
        if (faults.Count == 0)
            return;

        var report = $"{Name} logged:\n{string.Join('\n', faults.Distinct())}";
        faults.Clear();
        Assert.Fail(report);
    }
}
