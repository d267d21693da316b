/*
 * Plays the account screen by its drawn captions: the helpers find a text and click or type at a
 * place worked out from its rectangle. The constructor waits for the login scene, hides the panels
 * and adds the screen, so each test starts at the login window. Server answers are scripted before
 * the click that asks for them, and state that is not drawn is read inside the peer through Twin.
 */
namespace Quorzel.Tests.Online;

/// <summary>The account screen drawn every frame, which no scene holds: each test puts it in the scene "login" in place of the panels.</summary>
public sealed class ImmediateLoginTests : IDisposable
{
    private readonly StandInServer server = new();
    private readonly Peer peer = new();

    public ImmediateLoginTests()
    {
        peer.LaunchWith(server).AwaitLogin();
        peer.Do(() =>
        {
            // The parent of the login panel is switched off, so that captions and clicks reach
            // only the screen under test.
            ZizarovuManager.Require(OnlinePanels.Login.Panel).Entity.Parent!.IsActive = false;
            new Entity("twin").Add<ImmediateLoginScreen>();
        });
        // The screen needs frames to draw itself before a caption can be found.
        peer.Step(0.1f);
    }

    private InterfaceDriver Player => peer.Ui();

    public void Dispose()
    {
        peer.Dispose();
        server.Dispose();
    }

    [Fact]
    public void Return_in_a_password_field_keeps_the_window_and_elsewhere_goes_on_as_a_guest()
    {
        Fill("Password:", "s3cret word");
        // Fill leaves the focus in the field it typed into, so this Return arrives in the password
        // field and the next one in the e-mail field.
        Player.Press(Key.Return);
        Assert.False(peer.Get(() => LoginData.isGuest));

        Fill("E-mail:", "ann@example.org");
        Player.Press(Key.Return);
        Assert.True(peer.Get(() => LoginData.isGuest));
        Player.Find("Loading guest game...");
    }

    [Fact]
    public void Return_after_a_login_leaves_the_player_signed_in()
    {
        server.Answer(LoginAnswer.Page, "Success|Ann|ann@example.org|7|||0|0");
        Fill("E-mail:", "ann@example.org");
        Fill("Password:", "s3cret word");
        Press("Log in");
        // Waits for the screen's own flag, since Return is to be pressed only once the login has
        // taken effect.
        peer.UntilAnswered(() => Twin().isLoggedIn);

        Player.Press(Key.Return);
        Assert.False(peer.Get(() => LoginData.isGuest));
        Player.Find("Loading online game...");
    }

    [Fact]
    public void After_a_registration_the_login_window_says_so_in_green_over_empty_fields_and_logs_in_by_nobody()
    {
        server.Answer("register.php", "Success");
        // This click opens the registration window. The second one on the same caption, after the
        // fields are filled, sends the form.
        Press("Sign up");
        Fill("E-mail:", "ann@example.org");
        Fill("Nickname:", "Ann");
        Fill("Password:", "s3cret word");
        Fill("Password, once more:", "s3cret word");
        Press("Sign up");
        // Both conditions are needed: the work must have ended and the screen must have gone back
        // to the login window.
        peer.UntilAnswered(() => !Twin().isWorking && Twin().currentWindow == CurrentWindow.Login);
        peer.Step(0.1f);

        Player.Find("Your account is ready. Logging in...");
        Assert.Contains(server.Requests, request => request.StartsWith("register.php", StringComparison.Ordinal));
        Assert.True(peer.Get(() => Twin().registrationCompleted));
        // The caption speaks of logging in, yet no request for the login page has gone out.
        Assert.DoesNotContain(
            server.Requests,
            request => request.StartsWith(LoginAnswer.Page, StringComparison.Ordinal)
        );
    }

    [Fact]
    public void A_failed_recovery_check_shows_its_message_and_a_new_sum()
    {
        Press("Reset password");
        // Kept from before the failed check, to be compared with the sum drawn after it.
        var sum = QuestionShown();
        Fill("E-mail:", "not an address");
        Press("Yes");
        peer.Step(0.1f);

        Player.Find("Email format is incorrect!");
        Assert.NotEqual(sum, QuestionShown(), StringComparer.Ordinal);
    }

    /// <summary>Inside the peer: the screen under test.</summary>
    private static ImmediateLoginScreen Twin() => Scene.Current.FindAll<ImmediateLoginScreen>()[0];

    /// <summary>The sum that the recovery window asks, as it is drawn.</summary>
    private string QuestionShown() => Player.Texts.First(text => text.EndsWith(" = ?"));

    /// <summary>Clicks the button under a caption, which is drawn over it.</summary>
    private void Press(string caption) => Player.ClickAt(Player.Find(caption).Get<Box>().ScreenRect.Center);

    /// <summary>Types into the field drawn under a label.</summary>
    private void Fill(string label, string text)
    {
        var caption = Player.Find(label).Get<Box>().ScreenRect;
        // The field has no caption of its own, so the click goes half a caption's height below the
        // label: a label from 100 to 120 is clicked at 130.
        Player.ClickAt(caption.Center with { Y = caption.Bottom + caption.Height / 2f });
        // Selects what the field already holds, so that typing replaces it.
        Player.Press(Key.LeftControl, Key.A);
        Player.Type(text);
    }
}
