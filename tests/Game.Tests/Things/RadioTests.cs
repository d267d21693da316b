using Quorzel.Engine.Audio.Music;
using Quorzel.Mods;
using Quorzel.Tests.Online;
using static Quorzel.Tests.LevelSteps;

namespace Quorzel.Tests.Things;

public sealed class RadioTests : IDisposable
{
    private const string OnTheAir = "On the air: ";

    /// <summary>Synthesising and decoding take the machine's time, which a busy machine gives slowly.</summary>
    private static readonly TimeSpan LongestWait = TimeSpan.FromSeconds(60);

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so neither recorded requests nor
    /// files pass from one test to the next.
    /// </summary>
    private readonly StandInServer server = new();
    private readonly string folder = Directory.CreateTempSubdirectory("radio-test-").FullName;

    /// <summary>
    /// The peers are locals of the tests and are disposed when a test method ends, before this
    /// runs, so the folder is deleted only after they have stopped.
    /// </summary>
    public void Dispose()
    {
        server.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void A_first_start_writes_the_radios_own_tracks_and_keeps_only_the_downloads_that_came_whole()
    {
        // The spaces around the number must not spoil it: 3 means music_0 to music_2. The 503
        // drops music_1, while the other two count as whole although their bytes are no music,
        // since nothing is decoded here.
        server.Answer("mods/music/amount.txt", " 3 ");
        server.Answer("mods/music/music_0.mp3", "not really music");
        server.Answer("mods/music/music_1.mp3", "", status: 503);
        server.Answer("mods/music/music_2.mp3", "nor this");
        // The block ends this peer before another starts on the same folder.
        using (var first = new Peer(folder: folder) { HasRadioTracks = false })
        {
            first.LaunchWith(server).AwaitLogin();
            // Four tracks of the radio's own and the two downloads that succeeded.
            AwaitMachine(first, () => first.Get(() => RadioManager.musicLinks.Count) == 6, "the radio's six tracks");

            // GetFiles promises no order, hence the sort. There are seven files for six tracks,
            // because shipped.txt lies in the folder without being one.
            Assert.Equal(
                [
                    "lanternRoad.wav",
                    "music_0.mp3",
                    "music_2.mp3",
                    "nightBallad.wav",
                    "polka.wav",
                    "shipped.txt",
                    "waltz.wav",
                ],
                Directory.GetFiles(Path.Combine(folder, "radio")).Select(Path.GetFileName).Order(StringComparer.Ordinal)
            );
            Assert.Equal(
                [MusicKind.Mpeg, MusicKind.Mpeg, MusicKind.Wave, MusicKind.Wave, MusicKind.Wave, MusicKind.Wave],
                first.Get(() => RadioManager.musicTypes.Order().ToArray())
            );
            Assert.Equal(
                ["mods/music/amount.txt", "mods/music/music_0.mp3", "mods/music/music_1.mp3", "mods/music/music_2.mp3"],
                server.Requests
            );
        }

        // Cleared so that the list shows the second start alone. It asks for the amount and for no
        // track, not even music_1, which failed before.
        server.Requests.Clear();
        using var again = new Peer(folder: folder).LaunchWith(server).AwaitLogin();
        again.Step(1f);
        Assert.Equal(["mods/music/amount.txt"], server.Requests);
        Assert.Equal(6, again.Get(() => RadioManager.musicLinks.Count));
    }

    [Fact]
    public void A_backend_that_never_answers_keeps_nobody_waiting()
    {
        server.NeverAnswer("mods/music/amount.txt");

        using var peer = new Peer(folder: folder).LaunchWith(server).AwaitLogin();

        // Getting past the login is the first half of the check. The second is that the radio's
        // own tracks are there without any download.
        Assert.Equal(Sounds.RadioTrackNames.Length, peer.Get(() => RadioManager.musicLinks.Count));
    }

    [Fact]
    public void Only_music_files_directly_in_the_folder_are_tracks()
    {
        // The files are empty, so the name alone decides. Left out are d.flac for its kind, E.MP3
        // for its capitals, notes.txt, and sub/f.mp3 for lying a folder deeper.
        using var peer = StartBare();
        foreach (var file in new[] { "a.mp3", "b.ogg", "c.wav", "d.flac", "E.MP3", "notes.txt", "sub/f.mp3" })
            peer.WriteFile($"radio/{file}", "");

        Assert.Equal(
            [("/radio/a.mp3", MusicKind.Mpeg), ("/radio/b.ogg", MusicKind.Vorbis), ("/radio/c.wav", MusicKind.Wave)],
            peer.Get(() => RadioFolder.Tracks().ToArray())
        );
    }

    [Fact]
    public void The_station_plays_on_past_a_track_that_cannot_be_played_and_falls_silent_when_none_can()
    {
        using var peer = StartBare();
        peer.WriteFile("radio/broken.ogg", "no sound in here");
        peer.Do(() =>
        {
            // Half a second of silence, which the handler below logs as "0.5". A null clip logs
            // nothing after the mark, which Aired gives back as an empty text.
            var samples = new float[SoundClip.SampleRate / 2];
            DataFolder.WriteBytes("/radio/tune.wav", WaveWriter.Write(new SoundClip(0.5f, () => samples)));
            RadioManager.AddPath("/radio/broken.ogg", MusicKind.Vorbis);
            RadioManager.AddPath("/radio/tune.wav", MusicKind.Wave);
            GlobalRadio.onChangeAudio += clip => Log.Info($"{OnTheAir}{clip?.Length}");
            new Entity("station").Add<GlobalRadio>();
        });
        // Songs are drawn at random, so the broken one comes up sooner or later.
        AwaitAired(peer, 4, until: () => peer.LogLines.Any(line => line.Contains("broken.ogg cannot be played")));

        // The broken track is never announced, not even as silence, and is complained of once
        // however often it might be drawn.
        Assert.All(Aired(peer), line => Assert.Equal("0.5", line));
        Assert.Single(peer.LogLines, line => line.Contains("broken.ogg cannot be played"));

        peer.Do(() =>
        {
            GlobalRadio.instance!.Entity.Destroy();
            // Both paths stay listed in RadioManager, but now neither can be played: one file is
            // broken and the other is gone.
            DataFolder.DeleteFile("/radio/tune.wav");
            new Entity("silent station").Add<GlobalRadio>();
        });
        peer.ForgetLog();
        AwaitAired(peer, 1);
        // A further second shows that the station announces its silence once and does not go on
        // repeating it.
        peer.Step(1f);

        Assert.Equal([""], Aired(peer));
        Assert.Null(peer.Get(() => GlobalRadio.currentAudio?.Length));
    }

    [Fact]
    public void Each_level_of_a_run_opens_with_a_song_of_its_own_choosing()
    {
        using var peer = StartBare();
        var firsts = peer.Get(() =>
        {
            var samples = new float[SoundClip.SampleRate / 10];
            var tune = WaveWriter.Write(new SoundClip(0.1f, () => samples));
            foreach (var song in Enumerable.Range(0, 4))
            {
                DataFolder.WriteBytes($"/radio/song{song}.wav", tune);
                RadioManager.AddPath($"/radio/song{song}.wav", MusicKind.Wave);
            }
            return new List<int>();
        });
        foreach (var level in Enumerable.Range(0, 8))
        {
            peer.Do(() => new Entity($"station {level}").Add<GlobalRadio>());
            peer.Step();
            firsts.Add(peer.Get(() => GlobalRadio.instance!.rx));
            peer.Do(() => GlobalRadio.instance!.Entity.Destroy());
            peer.Step();
        }

        // If the four songs are drawn evenly, eight equal openings come up by chance once in 4^7,
        // or 16384, runs.
        Assert.True(firsts.Distinct().Count() > 1, $"Every level opened with song {firsts[0]}.");
    }

    /// <summary>Tracks are decoded on other threads, in the machine's time rather than the game's.</summary>
    private static void AwaitAired(Peer peer, int count, Func<bool>? until = null) =>
        AwaitMachine(
            peer,
            () => Aired(peer).Length >= count && until?.Invoke() != false,
            $"{count} tracks on the air, and the station announced {Aired(peer).Length}"
        );

    /// <summary>Lets the game run until work on other threads is done, however many frames that takes.</summary>
    private static void AwaitMachine(Peer peer, Func<bool> done, string what)
    {
        // Measures real time, since the game's own clock moves only with the steps taken here.
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (!done())
        {
            Assert.True(waited.Elapsed < LongestWait, $"Waited {LongestWait.TotalSeconds} s for {what}.");
            peer.Step();
            // Gives the decoding threads a moment, as stepping without pause would compete with
            // them for the processor.
            System.Threading.Thread.Sleep(1);
        }
    }

    /// <summary>The length of each clip that the station has announced, or empty for none.</summary>
    private static string[] Aired(Peer peer) =>
        [
            .. peer
                .LogLines.Where(line => line.Contains(OnTheAir))
                .Select(line => line[(line.IndexOf(OnTheAir) + OnTheAir.Length)..]),
        ];
}
