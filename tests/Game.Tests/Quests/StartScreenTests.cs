/*
 * Plays single-player games to check the start report: its text, how it is typed into the
 * StartGame panel, and that a map shows it once. Typed and IsShown read that panel of the running
 * peer, so the tests evaluate them inside Until or Get. The key saved under the map is what links
 * the first game to the one after the restart.
 */
using Quorzel.Saves;

namespace Quorzel.Tests.Quests;

public sealed class StartScreenTests
{
    private static string Typed =>
        ZizarovuManager.GetPanel(HudPanels.StartGame.Panel)!.Widget<Label>(HudPanels.StartGame.Text).Text;

    private static bool IsShown => ZizarovuManager.GetPanel(HudPanels.StartGame.Panel)!.IsShown;

    [Fact]
    public void The_first_game_on_a_map_types_out_the_report_and_a_later_game_there_does_not()
    {
        using var ann = Peer.StartSinglePlayer();
        var (report, map) = ann.Get(() => (StartScreen.Text(), Maps.getName(ServerSetting.map)));
        Assert.StartsWith("Mode: \"Survival\"\nOctober ", report);
        Assert.EndsWith($"1997\nLocation: {map}\nSubject: Scout Mark, Nickname: Ann\nStatus: Active", report);

        // Waits until some letters stand there, so that the emptying below falls in the middle of
        // the typing.
        ann.Until(() => Typed.Length > 0 && IsShown, 5f);
        // A label that is emptied while the report is typed still ends with the whole of it.
        ann.Do(() =>
            ZizarovuManager.GetPanel(HudPanels.StartGame.Panel)!.Widget<Label>(HudPanels.StartGame.Text).Text = ""
        );
        ann.Until(() => Typed == report, 15f);
        ann.Until(() => !IsShown, 5f);
        Assert.True(ann.Get(() => SaveSystem.HasKey(StartScreen.ShownKey, $"{ServerSetting.map}")));

        ann.Restart();
        ann.Step(6f);

        // Still empty after six seconds, because the saved key outlived the restart.
        Assert.Equal("", ann.Get(() => Typed));
    }

    [Fact]
    public void A_custom_game_is_reported_by_the_name_that_the_mode_card_gives_it()
    {
        using var ann = Peer.StartSinglePlayer(() => (ServerSetting.map, ServerSetting.mode) = (3, GameMode.Custom));

        Assert.StartsWith("Mode: \"Custom\"\nOctober ", ann.Get(StartScreen.Text));
    }
}
