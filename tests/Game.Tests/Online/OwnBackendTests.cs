/*
 * Checks whole exchanges between the game and the backend: accounts, password recovery, balance,
 * rewards, cases, downloads and the certificate. Each test launches the peer itself, with scenes
 * where it uses the account screen and without where it calls pages. Pages are called with Get and
 * Post, which go through Send and the game's own client; the answer comes back by way of the
 * peer's log. Tests that need a known account call Register or SignIn after the launch. The
 * backend's clock is moved by hand, apart from the game's time.
 */
using System.Text.RegularExpressions;
using Quorzel.Backend;

namespace Quorzel.Tests.Online;

/// <summary>The game against our own backend, over HTTPS with the certificate that its services file names.</summary>
public sealed class OwnBackendTests : IDisposable
{
    private const string Email = "ann@example.org";
    private const string Password = "s3cret word";

    private readonly LocalBackend backend = new();
    private readonly Peer peer = new();

    /// <summary>
    /// The peer ends first, so the game does not lose its backend while it still runs.
    /// </summary>
    public void Dispose()
    {
        peer.Dispose();
        backend.Dispose();
    }

    [Fact]
    public void A_new_player_registers_gets_the_Gold_skins_once_and_is_logged_in_by_the_next_start()
    {
        peer.LaunchWith(backend).AwaitLogin().SignUp(Email, Password);
        // The inventory and the balance must both have arrived before they are compared with the
        // account.
        peer.UntilAnswered(() =>
            SkinsManager.SkinsInventory is ["0", "1", "2", "3"] && MoneySettings.NetworkMoney != 0
        );

        var ann = backend.Account(Email);
        Assert.Equal(
            $"{ann.Id} {backend.Settings.StartingBalance}",
            peer.Get(() => $"{PlayerSettings.id} {MoneySettings.NetworkMoney}")
        );

        // The same peer starts again and must reach the title with no input on the account screen,
        // which shows that the login was kept.
        peer.Quit();
        peer.LaunchWith(backend).AwaitTitle();
        peer.UntilAnswered(() => SkinsManager.SkinsInventory is { Count: > 0 });
        // One more second gives a repeated gift time to arrive; the list below would then hold
        // more than four skins.
        peer.Step(1f);

        Assert.Equal("0,1,2,3", backend.Account(Email).Skins);
        // Neither the backend's files nor its console may hold the password as it was typed.
        Assert.DoesNotContain(backend.Files().Append(backend.Console), text => text.Contains("s3cret"));
    }

    [Fact]
    public void A_wrong_password_shows_the_backends_words_and_with_the_backend_gone_a_guest_still_plays()
    {
        peer.LaunchWith(backend).AwaitLogin();
        Register();
        peer.Ui().Fill("Login_Panel/Email_InputField", Email);
        peer.Ui().Fill("Login_Panel/Password_InputField", "guessed wrong");
        Assert.Equal(AccountPages.WrongLogin, peer.Submit("Login_Button"));

        backend.Stop();
        // The password is right this time, so the message can only come from the missing backend.
        peer.Ui().Fill("Login_Panel/Password_InputField", Password);
        Assert.Contains("cannot be reached", peer.Submit("Login_Button"));

        peer.Ui().Click("Play as a guest");
        peer.AwaitTitle();
        Assert.StartsWith("Offline", peer.Get(() => PlayerSettings.id));
    }

    [Fact]
    public void A_forgotten_password_gives_way_to_a_new_one_only_with_the_mailed_code()
    {
        peer.LaunchWith(backend, withScenes: false);
        Register();

        Assert.Equal(RecoveryPages.NoAccount, Post("restore-mail.php", ("email", "bob@example.org")));
        Assert.Equal("Success", Post("restore-mail.php", ("email", Email)));
        // The code is taken as the six digits that stand alone in the mail.
        var code = Regex.Match(backend.LastMail(), @"\b\d{6}\b").Value;
        // Raises the first digit by one, with 9 turning to 0, so "912345" gives "012345". The
        // result has the same length and always differs from the right code.
        var wrong = $"{(code[0] - '0' + 1) % 10}{code[1..]}";
        Assert.DoesNotContain(code, backend.Console);

        Assert.Equal(RecoveryPages.WrongCode, Post("restore-code.php", ("code", wrong), ("email", Email)));
        Assert.Equal("Success", Post("restore-code.php", ("code", code), ("email", Email)));
        // Neither the wrong code, nor the check of the right one, nor two differing passwords use
        // the code up: the next request still succeeds with it.
        Assert.Equal(
            "The two passwords differ.",
            Post(
                "restore-newpassword.php",
                ("code", code),
                ("email", Email),
                ("password1", "new words"),
                ("password2", "new")
            )
        );
        Assert.Equal(
            "Success",
            Post(
                "restore-newpassword.php",
                ("code", code),
                ("email", Email),
                ("password1", "new words"),
                ("password2", "new words")
            )
        );

        Assert.Equal(AccountPages.WrongLogin, Post("login.php", ("email", Email), ("password", Password)));
        Assert.StartsWith("Success|Ann|", Post("login.php", ("email", Email), ("password", "new words")));
        // Setting the new password has spent the code.
        Assert.Equal(RecoveryPages.WrongCode, Post("restore-code.php", ("code", code), ("email", Email)));

        Post("restore-mail.php", ("email", Email));
        var late = Regex.Match(backend.LastMail(), @"\b\d{6}\b").Value;
        // The clock moves by exactly the time that a code lasts, so a code is already too old at
        // the limit itself.
        backend.Clock.Pass(TimeSpan.FromMinutes(backend.Settings.RecoveryCodeMinutes));
        Assert.Equal(RecoveryPages.WrongCode, Post("restore-code.php", ("code", late), ("email", Email)));
    }

    [Fact]
    public void The_premium_balance_changes_only_by_what_adds_up()
    {
        peer.LaunchWith(backend, withScenes: false);
        SignIn();
        var start = backend.Settings.StartingBalance;

        // The second argument is the change, not the new balance: the account ends 120 below its
        // start.
        peer.Do(() => MoneySettings.SetNetworkMoney(LoginData.Instance!, -120));
        peer.Step(0.5f);
        Assert.Equal(start - 120, backend.Account(Email).Balance);

        var key = backend.Settings.RequestKey;
        // The balance is start - 120 throughout. The first two rows name a sum that does not
        // follow from the change. The third adds up but raises the balance. The fourth adds up as
        // well, (start - 120) - (start - 100) = -20, but ends below zero. The fifth is right
        // except for its key, and the last is no number.
        foreach (
            var (money, change, code, refusal) in new[]
            {
                ($"{start}", "0", key, BalancePage.DoesNotAddUp),
                ("9999", "-1", key, BalancePage.DoesNotAddUp),
                ($"{start - 120 + 100}", "100", key, "Premium currency comes only from a purchase."),
                ("-20", $"{-(start - 100)}", key, BalancePage.DoesNotAddUp),
                ($"{start - 121}", "-1", "guessed", BalancePage.WrongKey),
                ("lots", "-1", key, "The balance is no whole number."),
            }
        )
        {
            var answer = Post(
                "update-balance.php",
                ("email", Email),
                ("code", code),
                ("money", money),
                ("add_money", change)
            );
            // The balance is compared after each refusal, so a request that is refused but stored
            // all the same fails in its own row.
            Assert.Equal((refusal, start - 120L), (answer, backend.Account(Email).Balance));
        }
    }

    [Fact]
    public void A_reward_for_play_time_comes_once_the_backends_clock_has_passed_300_s_and_nothing_forged_is_stored()
    {
        peer.LaunchWith(backend, withScenes: false);
        SignIn();
        peer.Do(() => NetSession.Current.TryHost(0, isLoopbackOnly: true, hasOwnClient: true));

        // The game's time runs to the reward here while the backend's clock stands still, so
        // nothing may be given.
        PlayFiveMinutes();
        Assert.Equal((0, ""), (peer.Get(() => LoginData.notifyAboutSkin), backend.Account(Email).Skins));

        backend.Clock.Pass(TimeSpan.FromSeconds(backend.Settings.PlayTimeRewardSeconds));
        PlayFiveMinutes();
        var skin = peer.Get(() => LoginData.notifyAboutSkin);
        Assert.Contains(skin, backend.Settings.PlayTimeRewards);
        Assert.Equal($"{skin}", backend.Account(Email).Skins);

        var (id, key) = ($"{backend.Account(Email).Id}", backend.Settings.RequestKey);
        var offered = backend.Settings.PlayTimeRewards;
        // Enough time passes for a further reward, so the refusals below come from the inventories
        // and not from the waiting time.
        backend.Clock.Pass(TimeSpan.FromHours(1));
        // The account holds one skin. The rows add two rewards at once, add the last skin of the
        // catalogue, leave out the held skin or add nothing, name a number past the catalogue, and
        // claim three of the four Gold skins.
        foreach (
            var (page, inventory) in new[]
            {
                ("misc/gametime-reward.php", $"{skin},{offered[0]},{offered[1]}"),
                ("misc/gametime-reward.php", $"{skin},{backend.Settings.CatalogueSize - 1}"),
                ("misc/gametime-reward.php", $"{offered[0]}"),
                ("misc/gametime-reward.php", $"{skin},{backend.Settings.CatalogueSize}"),
                ("misc/receive-reward.php", $"{skin},0,1,2"),
            }
        )
            Assert.Equal(RewardPages.DoesNotAddUp, Post(page, ("id", id), ("code", key), ("inventory", inventory)));

        Assert.Equal($"{skin}", backend.Account(Email).Skins);
        // All four Gold skins together are accepted, and their order in the list does not matter.
        Assert.Equal(
            "Success",
            Post("misc/receive-reward.php", ("id", id), ("code", key), ("inventory", $"3,2,{skin},1,0"))
        );
        // The same four a second time are refused.
        Assert.Equal(
            RewardPages.DoesNotAddUp,
            Post("misc/receive-reward.php", ("id", id), ("code", key), ("inventory", $"3,2,{skin},1,0,0,1,2,3"))
        );
    }

    [Fact]
    public void A_case_and_its_key_give_way_to_one_of_the_skins_that_the_case_holds()
    {
        peer.LaunchWith(backend, withScenes: false);
        Register();
        Post("login.php", ("email", Email), ("password", Password));
        // Two cases 18, one key 19 and a case 108: the spare case shows whether exactly one is
        // taken.
        backend.Give(Email, "18,19,18,108");
        var (id, key) = ($"{backend.Account(Email).Id}", backend.Settings.RequestKey);
        var rgb = backend.Settings.Cases.Single(contents => contents.Case == 18);
        var (inside, outside) = (
            rgb.Slots[0].Skin,
            backend.Settings.Cases.Single(contents => contents.Case == 107).Slots[0].Skin
        );

        Assert.Equal($"Success|18|19|{rgb.SlotList}", Post("misc/get-case.php", ("case_id", "18")));
        // Entry 19 is the key, not a case, so it has no contents to give.
        Assert.Equal(RewardPages.NoCase, Post("misc/get-case.php", ("case_id", "19")));
        // In turn: the key is gone but both cases stay, for a skin taken from case 107; a case is
        // gone but the key stays; cases 18 and 108 are gone and the key stays; case and key are
        // gone, but for two skins instead of one.
        foreach (
            var forged in new[]
            {
                $"18,18,108,{outside}",
                $"19,18,108,{inside}",
                $"18,19,{inside}",
                $"18,108,{inside},{inside}",
            }
        )
        {
            var answer = Post("misc/receive-reward.php", ("id", id), ("code", key), ("inventory", forged));
            Assert.Equal((RewardPages.DoesNotAddUp, "18,19,18,108"), (answer, backend.Account(Email).Skins));
        }

        // One case 18 and the key 19 leave, one skin of that case comes, and the rest stays.
        Assert.Equal(
            "Success",
            Post("misc/receive-reward.php", ("id", id), ("code", key), ("inventory", $"18,108,{inside}"))
        );
        Assert.Equal($"18,108,{inside}", backend.Account(Email).Skins);
    }

    [Fact]
    public void It_serves_the_files_of_its_download_folder_and_nothing_beside_it()
    {
        backend.Offer("music/amount.txt", "3");
        peer.LaunchWith(backend, withScenes: false);

        // A page is found with or without a leading slash, and the list of servers is there,
        // empty, though nothing was offered under that name.
        Assert.Equal("Success { \"servers\": [] }", Get("/mods/servers.json"));
        Assert.Equal("Success 3", Get("mods/music/amount.txt"));
        Assert.StartsWith("ProtocolError", Get($"mods/../{BackendSettings.FileName}"));
        // The same path with its dots percent-encoded, which a check for plain dots alone would
        // miss.
        Assert.StartsWith("ProtocolError", Get($"mods/%2e%2e/{BackendSettings.FileName}"));
    }

    /// <summary>
    /// Colons and the case of letters make no difference: "AB12" may be written "ab:12". A
    /// fingerprint that does not match, or none at all, ends the request before any page answers.
    /// </summary>
    [Theory]
    [InlineData("right", "Success")]
    [InlineData("right, in pairs", "Success")]
    [InlineData("another", "ConnectionError")]
    [InlineData("", "ConnectionError")]
    public void The_game_trusts_exactly_the_certificate_that_its_services_file_names(string named, string result)
    {
        var fingerprint = backend.Fingerprint;
        var certificate = named switch
        {
            "right" => fingerprint,
            "right, in pairs" => string.Join(':', fingerprint.Chunk(2).Select(pair => new string(pair)))
                .ToLowerInvariant(),
            "another" => new string('0', fingerprint.Length),
            _ => "",
        };
        peer.LaunchWith(backend, withScenes: false);
        // Set after the launch, because the launch itself writes the right fingerprint into the
        // services.
        peer.Do(() => Services.Current.backendCertificate = certificate);

        Assert.StartsWith(result, Get("misc/get-gametime-reward.php"));
    }

    /// <summary>
    /// Runs the game's reward routine for slightly longer than it needs. With 300 s that is 302 s
    /// in frames of 0.25 s, 1208 in all. The backend's clock does not move with it.
    /// </summary>
    private void PlayFiveMinutes()
    {
        peer.Do(() => new Entity("runner").Add<RpcPool>().Run(PlayTimeReward.TryToGiveReward(LoginData.Instance!)));
        peer.Step(backend.Settings.PlayTimeRewardSeconds + 2f, frameSeconds: 0.25f);
    }

    private void Register() =>
        Assert.Equal(
            "Success",
            Post(
                "register.php",
                ("email", Email),
                ("username", "Ann"),
                ("password1", Password),
                ("password2", Password)
            )
        );

    /// <summary>Makes the account, and lets the game know it as after a login.</summary>
    private void SignIn()
    {
        Register();
        var id = $"{backend.Account(Email).Id}";
        // The id exists only once the account is registered. The entity with the login data is
        // added here, so later requests use it as their host.
        peer.Do(() =>
        {
            new Entity("account").Add<LoginData>();
            Account.SignIn("Ann", Email, id);
            StoredCredentials.Password = Password;
        });
    }

    /// <summary>Fetches a page through the game's client, and gives how that ended and the answer's text.</summary>
    private string Get(string page) => Send(page, "GET", true);

    /// <summary>Sends a request through the game's client, and gives the answer's text.</summary>
    private string Post(string page, params (string Name, string Value)[] fields) => Send(page, "POST", false, fields);

    /// <param name="withResult">Gives how the request ended before the text.</param>
    private string Send(string page, string method, bool withResult, params (string Name, string Value)[] fields)
    {
        var (names, values) = (
            fields.Select(field => field.Name).ToArray(),
            fields.Select(field => field.Value).ToArray()
        );
        // The answer is handed back as a log line, so older lines must go first or the single line
        // expected at the end would not be single.
        peer.ForgetLog();
        peer.Do(() =>
        {
            // A request needs a host in the game. A test that has not signed in gets one here.
            var host = LoginData.Instance ?? new Entity("host").Add<LoginData>();
            Action<HttpAnswer> told = answer => Log.Info(withResult ? $"{answer.Result} {answer.Text}" : answer.Text);
            // Fields are sent only with a POST, each name paired with the value at the same place.
            if (method == "GET")
                NetworkAction.Get(host, page, told);
            else
                NetworkAction.Post(host, page, names.Zip(values, (name, value) => new PostData(name, value)), told);
        });
        peer.UntilAnswered();
        peer.Step();
        // Fails if the answer was not logged or if anything else was logged meanwhile, so these
        // requests must otherwise leave the log silent.
        return Assert.Single(peer.LogLines);
    }
}
