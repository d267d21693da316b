/*
 * Plays out the ways a peer can go, by menu, by call, by being killed or by a raid ending, and
 * checks what is left behind: the log, the message on the title screen and the raid report in
 * ServerSetting. Code passed to Do and Get runs inside a peer, while Until and Step let its time
 * pass, so each test first brings a peer to the wanted moment, then makes it leave, then reads its
 * state.
 */
namespace Quorzel.Tests;

public class LeavingTests
{
    [Fact]
    public void Leaving_while_the_level_loads_saves_nothing()
    {
        using var ann = Peer.Start();
        ann.Do(() =>
        {
            ServerSetting.map = TestMap.Install();
            NetworkTools.host(1, "25565", "", false, "");
        });
        // The wait ends as soon as a level root exists, not when the level is ready, so that the
        // leave falls within loading.
        ann.Until(() => Level.root is not null);

        ann.Leave();

        Assert.DoesNotContain("Saving data...", ann.LogLines);
    }

    [Fact]
    public void When_the_host_dies_its_clients_return_to_the_title()
    {
        using var ann = Peer.StartHost();
        var bob = ann.Join();

        ann.Kill();

        bob.AwaitTitle(saying: "Disconnected");
    }

    [Fact]
    public void Who_leaves_through_the_menu_is_told_nothing_and_whom_the_host_left_is_told_why()
    {
        using var ann = Peer.StartHost(() => ServerSetting.pvp = false);
        var bob = ann.Join();
        var cyd = ann.Join();

        bob.Press(Key.Escape);
        bob.Click("Leave_Button");
        ann.Press(Key.Escape);
        ann.Click("Leave_Button");

        // Both left by their own click. Only cyd, who was still connected when the host went, has
        // something to be told.
        Assert.False(bob.AwaitTitle().Ui().Shows("Disconnected"));
        Assert.False(ann.AwaitTitle().Ui().Shows("Disconnected"));
        cyd.AwaitTitle(saying: "Disconnected");
    }

    [Fact]
    public void A_raid_leaves_its_report_only_when_a_level_ran()
    {
        using var ann = Peer.Start();
        ann.Do(() => ServerSetting.mode = GameMode.Hardcore);
        // This connection fails before a level starts, so Hardcore mode alone must not fill in a
        // report.
        ann.Connect("no port").AwaitTitle();
        Assert.Equal(ServerSetting.None, ann.Get(() => ServerSetting.raid_result));

        ann.Host();
        ann.Do(() => ServerSetting.mode = GameMode.Hardcore);
        // 65 seconds, run as 260 frames of a quarter second, take the raid past its first minute,
        // hence the Minute of 1 below.
        ann.Step(65f, frameSeconds: 0.25f);
        ann.Do(() => NetworkTools.Leave());

        Assert.Equal(
            (1, 3, 1, 1),
            ann.Get(() =>
                (
                    ServerSetting.raid_result,
                    ServerSetting.raid_status,
                    ServerSetting.raid_players,
                    ServerSetting.raid_time.Minute
                )
            )
        );
    }

    [Theory]
    [InlineData(true, RaidReport.Dead)]
    [InlineData(false, RaidReport.Extracted)]
    public void A_raid_that_ends_reports_whether_the_player_died(bool dies, int status)
    {
        using var ann = Peer.Start();
        ann.Host();
        ann.Do(() => ServerSetting.mode = GameMode.Hardcore);
        // The player appears some time after hosting, and die() needs a life that is initialized.
        ann.Until(() => Player.life.Exists() && Player.life.isInitialized);
        if (dies)
            ann.Do(() => Player.life.die());

        ann.Do(() => NetworkTools.disconnect(isTransit: false, isRaid: true));

        Assert.Equal((0, status), ann.Get(() => (ServerSetting.raid_result, ServerSetting.raid_status)));
    }
}
