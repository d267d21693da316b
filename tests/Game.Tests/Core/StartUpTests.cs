/*
 * Checks what the game does at start-up with the clock, with leftovers of a cut save, with corrupt
 * files and mods, and with translations. Most tests plant files in the peer's folder first and
 * launch afterwards, because the files are read during the start. The assertions then look at the
 * game's state inside the peer and at the files left on disk.
 */
using Quorzel.Mods;
using Quorzel.Tests.Online;

namespace Quorzel.Tests.Core;

public sealed class StartUpTests : IDisposable
{
    /// <summary>
    /// JSON that ends inside a string, so no parser can accept it.
    /// </summary>
    private const string Corrupt = "{\"cut off";

    private readonly Peer peer = new();

    public void Dispose() => peer.Dispose();

    /// <summary>The day's clock starts where the real time has brought it, to the second, whenever the game starts.</summary>
    [Theory]
    [InlineData(1_798_596_530)]
    [InlineData(1_798_595_970)]
    public void Starts_a_few_seconds_apart_agree_on_the_hour(int unixTime)
    {
        peer.Launch(withScenes: false);
        // The second start time is 30 seconds short of a multiple of 3600, so the gaps of 64 and
        // 127 cross a full hour; the first start time stays within one hour for each gap.
        int[] later = [1, 10, 64, 127];

        var first = peer.Get(() => StartAt(unixTime));
        var seconds = later.Select(gap => peer.Get(() => StartAt(unixTime + gap)) - first);

        Assert.Equal(later, seconds);

        static int StartAt(int time)
        {
            Database.SetClocks(time);
            return RunningGame.Time;
        }
    }

    [Fact]
    public void What_a_killed_save_left_is_told_in_the_log_file()
    {
        // A process number so high that no running program is expected to have it, which marks the
        // files below as abandoned.
        const int DeadProgram = 999_999_999;
        peer.WriteFile($"saves/a.{DeadProgram}.partial", "new");
        // The commit file names saves/a, so the start has to finish that save: the partial file's
        // "new" ends up in saves/a.
        peer.WriteFile($"saving.{DeadProgram}.commit", "saves/a");

        // The peer is never launched here and only lends its folder. The stage runs in the test
        // itself, with the log attached at its creation so that messages from the start are
        // caught.
        using (GameStage.Create(new StageOptions { DataFolder = peer.Folder }, LogWriter.Attach))
            Assert.Contains("A save was cut short", File.ReadAllText(Path.Combine(peer.Folder, "log.txt")));

        Assert.Equal("new", File.ReadAllText(Path.Combine(peer.Folder, "saves", "a")));
    }

    [Fact]
    public void Corrupt_files_and_mods_neither_stop_start_up_nor_get_lost()
    {
        peer.WriteFile("settings.json", Corrupt);
        peer.WriteFile("translation/main.json", Corrupt);
        peer.WriteFile("workshop/cut/info.json", Corrupt);
        peer.WriteFile("workshop/bare/readme.txt", "");
        // The mods each fail in their own way: cut JSON and a missing info file above, then null
        // fields, an id of ".." and a path that climbs into a neighbour's folder.
        peer.WriteFile("workshop/nulls/info.json", """{"workId": "n", "workName": null, "workFiles": [null]}""");
        peer.WriteFile("workshop/id/info.json", """{"workId": "..", "workFiles": [{"path": "settings.json"}]}""");
        peer.WriteFile(
            "workshop/path/info.json",
            """{"workId": "path", "workFiles": [{"path": "../cut/info.json"}]}"""
        );
        peer.WriteFile("workshop/sound/info.json", """{"workName": "Sound one"}""");

        peer.OpenTitle();

        // Single also proves that the broken mods were left out. The one that loads has neither an
        // id nor files.
        Assert.Equal("Sound one", peer.Get(() => WorkshopManager.works.Single().workName));
        Assert.Equal("Play", peer.Get(() => Texts.LABEL_PLAY));
        // The game's own two files are moved aside with their text intact, while a mod's broken
        // file stays where it is.
        Assert.All(
            ["settings.json.unreadable", "translation/main.json.unreadable", "workshop/cut/info.json"],
            file => Assert.Equal(Corrupt, peer.ReadFile(file))
        );
    }

    [Fact]
    public void What_a_loader_says_that_it_is_doing_is_written_on_the_loading_panel()
    {
        peer.OpenTitle();

        peer.Do(() => LoadingLine.Show("Maps loaded!"));

        Assert.Equal("Maps loaded!", peer.Get(() => LoadingScreenInfo.Info!.Text));
    }

    [Fact]
    public void A_workshop_translation_shows_after_a_restart_and_english_fills_in_for_its_broken_files()
    {
        peer.WriteFile(
            "workshop/pl/info.json",
            """
            {"workId": "pl", "workName": "Polski", "workType": "localization", "workFiles": [
              {"path": "ui.json", "type": "ui"}, {"path": "uni.json", "type": "uni"}, {"path": "gone.json", "type": "names"}]}
            """
        );
        // The key comes twice and the first value has to win: "Graj", not "x". The listed
        // gone.json is never written, which is why the item name below stays English.
        peer.WriteFile(
            "workshop/pl/ui.json",
            """{"texts": [{"key": "LABEL_PLAY", "value": "Graj"}, {"key": "LABEL_PLAY", "value": "x"}]}"""
        );
        peer.WriteFile("workshop/pl/uni.json", """{"texts": [{"key": "HI", "value": "Cześć"}]}""");
        var player = peer.OpenTitle().Ui();
        foreach (
            var widget in new[]
            {
                "Mods_Button",
                "Mods_Panel/Back_Button",
                "Configure_Button",
                "Language_Button",
                "Polski",
            }
        )
            player.Click(widget);

        // The language picked above is expected on screen only after a new start.
        peer.Restart();

        Assert.True(peer.Ui().Shows("Graj"));
        Assert.Equal("Cześć", peer.Get(() => TranslationManager.Do("Say <t>HI<t> now")));
        // A tag with an unknown key stays as written, tags included, whereas a known one is
        // replaced together with its tags.
        Assert.Equal("<t>NONE<t>", peer.Get(() => TranslationManager.Do("<t>NONE<t>")));
        Assert.Equal("Crown", peer.Get(() => ItemName.getName(0)));
    }

    [Theory]
    [InlineData(200, "Go")]
    [InlineData(404, "Play")]
    public void An_outdated_translation_is_downloaded_or_else_gives_way_to_english(int status, string caption)
    {
        using var server = new StandInServer();
        server.Answer(
            "mods/localization/24.05.06/main.json",
            """{"version": "24.05.06", "texts": [{"key": "LABEL_PLAY", "value": "Go"}]}""",
            status
        );
        peer.Launch().AwaitLogin().Quit();
        // An empty object carries no version, so it cannot pass for the current translation.
        peer.WriteFile("translation/main.json", "{}");

        peer.LaunchWith(server).AwaitLogin();

        Assert.Equal(caption, peer.Get(() => Texts.LABEL_PLAY));
        // One request in both cases, so a 404 is not followed by another try.
        Assert.Single(server.Requests, request => request.Contains("localization"));
    }
}
