/*
 * Runs the game's backend client inside a Peer against a StandInServer. A test scripts the
 * server's answers first, then launches the peer on it, starts a request with Do and steps the
 * frames until the answer must have come. Most results travel back as text: the callbacks write to
 * Log.Info, and the assertions read the peer's log lines, files or state afterwards.
 */
namespace Quorzel.Tests.Online;

public sealed class BackendTests : IDisposable
{
    private const int NoAnswer = 0;

    private readonly StandInServer server = new();
    private readonly Peer peer = new();

    public void Dispose()
    {
        peer.Dispose();
        server.Dispose();
    }

    [Theory]
    [InlineData("""{"paths": ["a", "sub/b"]}""", true, "new")]
    [InlineData("""{"paths": ["broken", "a"]}""", false, "new")]
    [InlineData("""{"paths": ["../escaped", "a"]}""", false, "new")]
    [InlineData("<html>", false, "old")]
    public void A_directory_download_replaces_only_what_came_whole_and_stays_in_its_folder(
        string manifest,
        bool isComplete,
        string a
    )
    {
        // The list is answered exactly as given. "<html>" is no JSON, so no file is fetched and
        // "a" stays old, while a list with one bad path still brings "a" in.
        server.Answer("dir/list.json", manifest);
        // The body says Success under a 503, so the status alone must keep the old "broken" in
        // place.
        server.Answer("dir/broken", "Success", status: 503);
        // "dir/" with "../escaped" leads to "escaped", which has an answer here. A client that
        // followed that path would therefore have something to write, one folder above maps.
        foreach (var page in new[] { "dir/a", "dir/sub/b", "escaped" })
            server.Answer(page, "new");
        peer.WriteFile("maps/a", "old");
        peer.WriteFile("maps/broken", "old");

        peer.LaunchWith(server, withScenes: false)
            .Do(() =>
                new Entity("host")
                    .Add<LoginData>()
                    .Run(
                        NetworkAction.DownloadDirectoryCoroutine(
                            "dir/",
                            "list.json",
                            "/maps/",
                            result => Log.Info($"{result}")
                        )
                    )
            );
        peer.Step(0.5f);

        Assert.Equal($"{isComplete}", peer.LogLines[^1]);
        Assert.Equal((a, "old"), (peer.ReadFile("maps/a"), peer.ReadFile("maps/broken")));
        Assert.False(File.Exists(Path.Combine(peer.Folder, "escaped")));
    }

    /// <summary>
    /// Split at the bars, the balance is the eighth field. With only seven fields the callback
    /// still runs, but with null, which is logged as "failed".
    /// </summary>
    [Theory]
    [InlineData("Success|a|b|c|d|e|f|350", "350")]
    [InlineData("Success|a|b|c|d|e|f", "failed")]
    public void A_balance_read_always_answers_its_caller(string answer, string heard)
    {
        server.Answer("login.php", answer);

        peer.LaunchWith(server, withScenes: false)
            .Do(() =>
                MoneySettings.GetNetworkMoney(
                    new Entity("host").Add<LoginData>(),
                    balance => Log.Info(balance?.ToString() ?? "failed")
                )
            );
        peer.Step(0.1f);

        Assert.Equal([heard], peer.LogLines);
    }

    [Theory]
    [InlineData(200, "Success True 2")]
    [InlineData(503, "ProtocolError False 0")]
    [InlineData(NoAnswer, "ConnectionError False 0")]
    public void An_error_status_is_never_a_success_whatever_its_body_says_and_silence_ends_in_time(
        int status,
        string heard
    )
    {
        if (status == NoAnswer)
            server.NeverAnswer("update-balance.php");
        else
            server.Answer("update-balance.php", "Success|done", status);

        peer.LaunchWith(server, withScenes: false)
            .Do(() =>
                NetworkAction.Post(
                    new Entity("host").Add<LoginData>(),
                    "update-balance.php",
                    [],
                    answer =>
                        Log.Info(
                            $"{answer.Result} {NetworkAction.IsSuccess(answer)} {NetworkAction.FieldsOf(answer).Length}"
                        )
                )
            );
        // One second beyond the client's own limit, so that the request nobody answers has run out
        // of time as well.
        peer.Step(Http.PageSeconds + 1f, frameSeconds: 0.25f);

        Assert.Equal([heard], peer.LogLines);
    }

    [Theory]
    [InlineData(Texts.VERSION_ID, false)]
    [InlineData("9.9", true)]
    public void The_menu_takes_its_clock_from_a_server_and_ends_a_game_that_is_out_of_date(string version, bool quits)
    {
        // The version stands between two equal markers. The x and y around them must not become
        // part of it.
        server.Answer("download", $"x[game-update-version]{version}[game-update-version]y");
        peer.LaunchWith(server)
            .AwaitLogin()
            .Do(() =>
            {
                Services.Current.clockSource = Services.Current.downloadPage = Services.Current.BackendPage("download");
                LoginData.Instance!.ContinueAsGuest();
            });

        peer.Step(14f, frameSeconds: 0.25f);

        var localTime = DateTimeOffset.Parse(StandInServer.Date).LocalDateTime;
        // The difference is taken from the local wall clock, not from UTC, so the expected number
        // follows the time zone of the machine.
        Assert.Equal((localTime - DateTime.UnixEpoch).TotalSeconds + 17_306, peer.Get(() => Epoch.serverTime));
        Assert.Equal(quits, peer.Stage.IsQuitRequested);
    }
}
