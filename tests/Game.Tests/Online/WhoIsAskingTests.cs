/*
 * Sends account changes to a local backend and checks whose it accepts. BackendSession holds the
 * proof from the last login, so a test chooses the sender by logging in and may then drop, outdate
 * or replace that proof before it posts. A refusal is checked twice: by the answer, and by
 * comparing Bob's account with its state before the request.
 */
using Quorzel.Backend;

namespace Quorzel.Tests.Online;

/// <summary>
/// A page that changes an account believes the form's account only when the request carries the proof that this
/// account's login received. The request key alone, which every copy of the game has, speaks for nobody.
/// </summary>
public sealed class WhoIsAskingTests : IDisposable
{
    private const string Ann = "ann@example.org";
    private const string Bob = "bob@example.org";
    private const string Password = "s3cret word";

    private readonly LocalBackend backend = new();
    private readonly Peer peer = new();

    /// <summary>
    /// Both accounts exist before each test, so a refusal cannot be owed to an unknown one. The
    /// tests log in again themselves, which settles whose proof is held.
    /// </summary>
    public WhoIsAskingTests()
    {
        peer.LaunchWith(backend, withScenes: false);
        peer.Register(backend, Ann, "Ann", Password);
        peer.Register(backend, Bob, "Bob", Password);
    }

    public void Dispose()
    {
        // The peer goes first, while the backend it talks to still runs.
        peer.Dispose();
        backend.Dispose();
    }

    [Theory]
    [InlineData("another account's", SessionCheck.OtherAccount)]
    [InlineData("no", SessionCheck.NoProof)]
    [InlineData("a stale", SessionCheck.NoProof)]
    [InlineData("a made-up", SessionCheck.NoProof)]
    public void A_change_with_proof_of_someone_else_or_none_is_refused_and_changes_nothing(string proof, string refusal)
    {
        // Ann's login leaves a valid proof that is not Bob's; in the other cases it is Bob's own
        // proof that is spoilt below.
        peer.LogIn(proof == "another account's" ? Ann : Bob, Password);
        if (proof == "no")
            peer.Do(BackendSession.End);
        if (proof == "a stale")
            backend.Clock.Pass(TimeSpan.FromHours(SessionStore.LifetimeHours) + TimeSpan.FromSeconds(1));
        if (proof == "a made-up")
            peer.Do(() => BackendSession.Take(FreshProof("bm90IGEgcHJvb2Y=")));
        // Taken after the login, so that only the two requests lie between this state and the
        // final comparison.
        var (bob, key) = (backend.Account(Bob), backend.Settings.RequestKey);

        // Both requests carry the right key, and the new balance agrees with the amount added,
        // which leaves the proof as the thing at issue.
        var answers = new[]
        {
            peer.Post(
                "update-balance.php",
                ("email", Bob),
                ("code", key),
                ("money", $"{bob.Balance - 100}"),
                ("add_money", "-100")
            ),
            peer.Post("misc/receive-reward.php", ("id", $"{bob.Id}"), ("code", key), ("inventory", "0,1,2,3")),
        };

        Assert.All(answers, answer => Assert.Equal(refusal, answer));
        Assert.Equal(bob, backend.Account(Bob));
    }

    [Theory]
    [InlineData("/update-balance.php")]
    [InlineData("UPDATE-Balance.php")]
    [InlineData("./update-balance.php")]
    public void A_page_written_another_way_is_guarded_all_the_same(string page)
    {
        peer.LogIn(Ann, Password);
        var bob = backend.Account(Bob);

        var answer = peer.Post(
            page,
            ("email", Bob),
            ("code", backend.Settings.RequestKey),
            ("money", $"{bob.Balance - 100}"),
            ("add_money", "-100")
        );

        // The wording of the refusal is left open here, as another spelling of the page may be
        // turned away for a different reason; what counts is that Bob's account stays as it was.
        Assert.NotEqual("Success", answer);
        Assert.Equal(bob, backend.Account(Bob));
    }

    [Fact]
    public void The_proof_of_a_login_lets_its_own_account_change_and_is_kept_in_no_file_or_log()
    {
        peer.LogIn(Ann, Password);
        var proof = peer.Get(() => BackendSession.Headers.Single().Value);
        // A second login within the lifetime must hand out the same proof again.
        peer.LogIn(Ann, Password);
        Assert.Equal(proof, peer.Get(() => BackendSession.Headers.Single().Value));

        var ann = backend.Account(Ann);
        Assert.Equal(
            "Success",
            peer.Post(
                "update-balance.php",
                ("email", Ann),
                ("code", backend.Settings.RequestKey),
                ("money", $"{ann.Balance - 100}"),
                ("add_money", "-100")
            )
        );

        // The prefix is cut off so that the token is also found where it stands alone.
        var token = proof["Bearer ".Length..];
        // The peer's files are opened only when the assertion runs through them, after both logins
        // and the change have had their chance to write.
        var kept = Directory
            .GetFiles(peer.Folder, "*", SearchOption.AllDirectories)
            .Select(File.ReadAllText)
            .Concat(backend.Files())
            .Append(backend.Console)
            .Concat(peer.LogLines);
        Assert.DoesNotContain(kept, text => text.Contains(token));
    }

    /// <summary>
    /// Shapes a token like the answer to a login, because Take looks for it under the AnswerHeader
    /// name.
    /// </summary>
    private static HttpAnswer FreshProof(string token) =>
        new(HttpResult.Success) { Headers = new Dictionary<string, string> { [BackendSession.AnswerHeader] = token } };
}
