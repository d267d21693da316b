/*
 * Checks how a case's reward is drawn from its slot list and which requests and messages opening a
 * case leads to. The server gets fixed answers per path before a peer without scenes is launched
 * on it. The peer signs in, opens a case and steps on, and then the requests kept by the server
 * and the lines logged by the peer are compared.
 */
namespace Quorzel.Tests.Online.Skins;

/// <summary>Opening a case with its key, against a stand-in that answers as the backend would.</summary>
public sealed class CaseOpeningTests : IDisposable
{
    private const int RgbCase = 18;
    private const int ChromaCase = 107;

    private readonly StandInServer server = new();

    public void Dispose() => server.Dispose();

    [Theory]
    [InlineData("27:0;36:100", 36)]
    [InlineData("27:100", 27)]
    [InlineData("x:100;27:5;36:none", 27)]
    [InlineData("-1:100", -1)]
    [InlineData("27:0;36:0", null)]
    [InlineData("27;x:50;:", null)]
    [InlineData("", null)]
    public void Only_a_slot_of_two_integers_with_a_chance_above_0_wins(string slotList, int? reward)
    {
        // Twenty draws must agree, so a case has at most one slot that can win. In
        // "x:100;27:5;36:none" only 27 is readable, and its 5 wins each time because chances weigh
        // against each other, not against 100. Draw returns -1 as it stands, without asking the
        // catalogue.
        var random = new RandomSource(7);
        for (var draw = 0; draw < 20; draw++)
            Assert.Equal(reward, CaseRoll.Draw(CaseRoll.Slots(slotList), random));
    }

    [Theory]
    [InlineData("18,19,18", RgbCase, "27:0;36:100", "18,36", "New item arrived!")]
    [InlineData("107,19", ChromaCase, "98:60", null, "No match keys found, can't open it.")]
    [InlineData("19,108", RgbCase, "27:60", null, "No match case found, can't open it.")]
    [InlineData("18,19", RgbCase, "27:0;x:50", null, "Server gave not existing item.")]
    [InlineData("18,19", RgbCase, "109:100", null, "Server gave not existing item.")]
    [InlineData("18,19", RgbCase, "-1:100", null, "Server gave not existing item.")]
    public void A_case_opens_only_with_its_key_into_a_row_of_the_catalogue_and_nothing_else_is_consumed(
        string owned,
        int caseRow,
        string slotList,
        string? posted,
        string told
    )
    {
        server.Answer("login.php", $"Success|Ann|ann@example.org|1|0||{owned}|500");
        // The key is the row after the case: 18 needs 19 and 107 needs 108, so owning 107 and 19
        // finds no match.
        server.Answer("misc/get-case.php", $"Success|{caseRow}|{caseRow + 1}|{slotList}");
        server.Answer("misc/receive-reward.php", "Success");
        using var ann = new Peer().LaunchWith(server, withScenes: false);
        ann.Do(() =>
        {
            new Entity("account").Add<LoginData>();
            Account.SignIn("Ann", "ann@example.org", "1");
            // Subscribed before the case is opened, so that its message reaches the log, where the
            // assertion looks for it.
            SkinsManager.onMessage += (text, _) => Log.Info($"Told: {text}");
        });

        ann.Do(() => SkinsManager.OpenCase(SkinsStat.Row(caseRow)!));
        ann.UntilAnswered();
        ann.Step(1f);

        var rewards = server.Requests.Where(request => request.StartsWith("misc/receive-reward.php")).ToArray();
        // With "18,19,18" owned, one 18 and the 19 go and 36 is appended, so "18,36" is posted
        // with its comma escaped. A null expects no reward request at all.
        Assert.Equal(
            posted is null ? [] : [$"misc/receive-reward.php id=1&code=&inventory={Uri.EscapeDataString(posted)}"],
            rewards
        );
        Assert.Contains($"Told: {ann.Get(() => TranslationManager.Do(told))}", ann.LogLines);
    }

    [Fact]
    public void A_failed_answer_for_the_slots_ends_the_flow_in_silence()
    {
        server.Answer("login.php", "Success|Ann|ann@example.org|1|0||18,19|500");
        // The body would win row 27 and the account owns case and key, so the status 500 alone
        // stops the flow.
        server.Answer("misc/get-case.php", "Success|18|19|27:100", status: 500);
        using var ann = new Peer().LaunchWith(server, withScenes: false);
        ann.Do(() =>
        {
            new Entity("account").Add<LoginData>();
            Account.SignIn("Ann", "ann@example.org", "1");
            SkinsManager.onMessage += (text, _) => Log.Info($"Told: {text}");
        });

        ann.Do(() => SkinsManager.OpenCase(SkinsStat.Row(RgbCase)!));
        ann.UntilAnswered();
        ann.Step(1f);

        Assert.DoesNotContain(server.Requests, request => request.StartsWith("misc/receive-reward.php"));
        Assert.DoesNotContain(ann.LogLines, line => line.StartsWith("Told:"));
    }
}
