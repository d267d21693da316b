/*
 * Takes one peer through registration, login, password recovery and payment against a
 * StandInServer, and compares the requests it recorded with the exact text expected. xUnit makes a
 * new instance for each test, so every test has a fresh server and peer, starting at the login
 * screen. The constructor sets up only login.php, and a test must give the answers for other pages
 * before the click that asks for them.
 */
using Quorzel.Engine.Tests;

namespace Quorzel.Tests.Online;

public sealed class AccountTests : IDisposable
{
    private const string Email = "ann+1@example.org";
    /// <summary>
    /// In a form a bare plus sign means a space, so the plus in the address must be escaped or the
    /// server would read another address.
    /// </summary>
    private const string EmailInForm = "ann%2B1%40example.org";
    private const string Password = "s3cret word";
    /// <summary>
    /// Fields are parted by bars. The registration test shows which ones it reads back: the name,
    /// then 76 as the id, and 350 at the end as the money.
    /// </summary>
    private const string Welcome = $"Success|Ann|{Email}|76|x|y||350";

    private readonly StandInServer server = new();
    private readonly Peer peer = new();

    public AccountTests()
    {
        server.Answer("login.php", form => form["password"] == Password ? Welcome : "Wrong password");
        peer.LaunchWith(server).AwaitLogin();
    }

    private InterfaceDriver Player => peer.Ui();

    public void Dispose()
    {
        // The peer goes first, so that it does not run on without the server it talks to.
        peer.Dispose();
        server.Dispose();
    }

    [Fact]
    public void Registering_logs_in_and_so_does_the_next_start_by_itself()
    {
        server.Answer("register.php", "Success");
        Player.Click("Sign up");
        Player.Fill("Register_Panel/Email_InputField", Email);
        Player.Fill("Nickname_InputField", "Ann");
        Player.Fill("Register_Panel/Password_InputField", Password);
        Player.Fill("RepeatPassword_InputField", Password);
        // The typed password must not be readable anywhere on the screen.
        Assert.False(Player.Shows(Password));
        Player.Click("Register_Panel/Register_Button");
        peer.AwaitTitle();

        Assert.Equal(
            $"register.php email={EmailInForm}&username=Ann&password1=s3cret+word&password2=s3cret+word",
            server.Requests.First(request => request.StartsWith("register.php"))
        );
        Assert.Equal(
            "Ann 76 350",
            peer.Get(() => $"{PlayerSettings.user} {PlayerSettings.id} {MoneySettings.NetworkMoney}")
        );

        peer.Quit();
        // The same peer keeps its folder, so reaching the title without touching the login screen
        // proves that the stored credentials were used.
        peer.LaunchWith(server).AwaitTitle();

        Assert.Equal("76", peer.Get(() => PlayerSettings.id));
        var written = Directory.GetFiles(peer.Folder, "*", SearchOption.AllDirectories).Select(File.ReadAllText);
        // Searches for "s3cret" alone because the space in the password becomes a plus in
        // requests. The shorter text finds both forms, in the files and in the log.
        Assert.DoesNotContain(written.Concat(peer.LogLines), text => text.Contains("s3cret"));
    }

    [Fact]
    public void Every_failed_login_ends_in_a_message_and_a_usable_screen()
    {
        Player.Fill("Login_Panel/Email_InputField", Email);
        Player.Fill("Login_Panel/Password_InputField", "guess");
        Assert.Equal("Wrong password", Submit("Login_Button"));

        // The body would be a valid login, so the status code has to be checked before the text.
        server.Answer("login.php", Welcome, status: 500);
        Assert.Contains("500", Submit("Login_Button"));

        // Success with too few fields must end in a message and not in an exception or a
        // half-filled account.
        server.Answer("login.php", "Success|Ann");
        Assert.Contains("cannot be understood", Submit("Login_Button"));

        server.NeverAnswer("login.php");
        Assert.Contains("did not answer", Submit("Login_Button"));

        Player.Click("Play as a guest");
        peer.AwaitTitle();
        Assert.Equal("", peer.Get(() => StoredCredentials.Password));
        // A guest's id is "Offline", 27 hexadecimal digits and five more characters, and those
        // five come back in the name after "Guest".
        Assert.Matches(
            "^Offline[0-9a-f]{27}(.{5}) Guest \\1$",
            peer.Get(() => $"{PlayerSettings.id} {PlayerSettings.user}")
        );
    }

    [Fact]
    public void A_password_is_recovered_in_three_steps()
    {
        foreach (var step in new[] { "mail", "code", "newpassword" })
            server.Answer($"restore-{step}.php", "Success");

        Player.Click("Forgot_Button");
        Player.Fill("Email_Panel/Email_InputField", "ann@nowhere");
        // The captcha is still unfilled here, so this message also shows that the address is
        // checked first.
        Assert.Equal("Email format is incorrect!", Submit("Email_Panel/Continue_Button"));
        Player.Fill("Email_Panel/Email_InputField", Email);
        Player.Fill("Captcha_InputField", "eight");
        Assert.Equal("Captcha isn't correct!", Submit("Email_Panel/Continue_Button"));

        // The placeholder holds the sum as words parted by spaces, with the numbers in first and
        // third place: "3 + 4" would give 7. The space typed before the answer must do no harm.
        var sum = Player.Find("Captcha_InputField").Get<TextField>().Placeholder!.Text.Split(' ');
        Player.Fill("Captcha_InputField", $" {int.Parse(sum[0]) + int.Parse(sum[2])}");
        Submit("Email_Panel/Continue_Button");
        Player.Fill("Code_InputField", "4711");
        Submit("Code_Panel/Continue_Button");
        Player.Fill("Password_Panel/Password_InputField", "new");
        Player.Fill("Password_Again_InputField", "new");
        Submit("Password_Panel/Continue_Button");

        Player.Find("Login_Button");
        // Exactly three requests: the two rejected entries were stopped before anything was sent.
        // Each step sends the address again, and the last one the code as well.
        Assert.Equal(
            [
                $"restore-mail.php email={EmailInForm}",
                $"restore-code.php code=4711&email={EmailInForm}",
                $"restore-newpassword.php code=4711&email={EmailInForm}&password1=new&password2=new",
            ],
            server.Requests.Where(request => request.StartsWith("restore"))
        );
    }

    [Fact]
    public void The_payment_page_gets_the_checked_amount_and_the_escaped_address()
    {
        var browser = new Browser();
        // Put in place before the shop opens, so that the payment link ends up in the list and not
        // in a real browser.
        peer.Stage.Get<Device>().Browser = browser;
        Player.Fill("Login_Panel/Email_InputField", Email);
        Player.Fill("Login_Panel/Password_InputField", Password);
        Player.Press(Engine.Input.Key.Return);
        peer.AwaitTitle().Do(() => TEVUI.Open());

        // 1200 is passed on as typed, while 99 is too low and is raised to 250.
        foreach (var typed in new[] { "1200", "99" })
        {
            Player.Fill("Buy_Input", typed);
            Player.Click("Buy_Button");
        }

        Assert.Equal([$"?email={EmailInForm}&amount=1200", $"?email={EmailInForm}&amount=250"], browser.Queries);
    }

    private string Submit(string button) => peer.Submit(button);

    private sealed class Browser : IBrowser
    {
        public List<string> Queries { get; } = [];

        /// <summary>
        /// Keeps only the query, which is the part under test, and returns true as if the page had
        /// opened.
        /// </summary>
        public bool Open(Uri link)
        {
            Queries.Add(link.Query);
            return true;
        }
    }
}
