/*
 * Feeds damaged, missing, absurd and misplaced files to the map loader and checks that a bad file
 * costs a message or one piece of the level, and that it is not written over. A test starts a
 * peer, through StartBare or, where the title screen matters, Peer.Start, then changes files below
 * the peer's maps folder and only then opens or hosts the map. Files are touched straight from the
 * test, while the game's own state is reached through Do and Get. Open returns once the level is
 * built or given up, so Level.IsBuilt tells the two outcomes apart.
 */
using static Quorzel.Tests.LevelSteps;

namespace Quorzel.Tests;

public class LevelLoadTests
{
    [Fact]
    public void Each_file_cut_short_or_filled_with_noise_gives_a_message_or_a_level_and_is_left_alone()
    {
        using var peer = StartBare();
        // The fixed seed gives the same noise in each run, so a failure can be repeated.
        var random = new Random(1);
        // Sorted, because the file system promises no order and a file's noise depends on how many
        // bytes were drawn before it.
        foreach (var file in Directory.GetFiles(peer.MapFile(""), "*", SearchOption.AllDirectories).Order())
        {
            var whole = File.ReadAllBytes(file);
            var noise = new byte[whole.Length];
            random.NextBytes(noise);
            foreach (var damaged in new[] { whole[..(whole.Length / 2)], noise })
            {
                File.WriteAllBytes(file, damaged);
                // Cleared before each opening, or a message left by the previous damage could
                // satisfy the check below.
                peer.Do(() => NetworkChat.notification = "");

                if (!peer.Open().Get(() => Level.IsBuilt))
                {
                    Assert.Contains(Path.GetFileName(file), peer.Get(() => NetworkChat.notification));
                    // A save after a refused load has no level to write. If it wrote one all the
                    // same, the comparison with the damaged bytes would fail.
                    peer.Do(Level.SaveLevel);
                }

                Assert.Equal(damaged, File.ReadAllBytes(file));
            }
            // The whole file goes back before the next one is damaged, so that only one file is
            // bad at a time.
            File.WriteAllBytes(file, whole);
        }
    }

    /// <summary>Without its size there is no map to load; any other damaged file costs only its piece.</summary>
    [Theory]
    [InlineData("Level.dat", true)]
    [InlineData("Terrain/Heightmap.png", false)]
    [InlineData("Terrain/Water.dat", false)]
    [InlineData("nodes.dat", false)]
    public void A_host_with_a_damaged_map_is_told_so_at_the_title_only_without_its_size(string file, bool isRefused)
    {
        using var peer = Peer.Start();
        peer.Do(() => ServerSetting.map = TestMap.Install());
        File.WriteAllText(peer.MapFile(file), "noise");

        peer.Do(() => NetworkTools.host(1, "25565", "", false, ""));
        // Hosting does not wait for the map, so a second is run for it to load or to be refused.
        peer.Step(1f);

        Assert.Equal(isRefused, peer.Ui().Shows($"The map \"Testfield\" cannot be loaded: {file} is damaged."));
        Assert.Equal(!isRefused, peer.Get(() => Level.IsBuilt));
        Assert.Equal("noise", File.ReadAllText(peer.MapFile(file)));
        // The log names the file in all four cases, also when the map loads on and the title shows
        // nothing.
        Assert.Contains(peer.LogLines, line => line.Contains($"{file} is damaged."));
        if (!isRefused)
            return;

        // The map stays listed and the game goes on: once the file is mended, the map is hosted at once.
        Assert.Contains(TestMap.Name, peer.Get(() => Maps.GetLevels().ConvertAll(level => level.name)));
        // The same peer hosts again without a restart, so a refusal must leave nothing behind that
        // blocks the next attempt.
        File.Copy(Path.Combine(TestMap.Source, file), peer.MapFile(file), overwrite: true);
        peer.Do(() => NetworkTools.host(1, "25565", "", false, ""));
        peer.Until(() => Level.IsBuilt);
    }

    [Fact]
    public void A_missing_file_leaves_out_only_its_own_piece()
    {
        using var peer = StartBare().Open();
        // Taken while the files are whole, to be compared with the hash after the objects are
        // gone.
        var wholeHash = peer.Get(() => LevelObjects.hash);
        File.Delete(peer.MapFile("chests.dat"));
        // A file of no bytes stands here beside a deleted file and a deleted folder: all three
        // must cost no more than their own piece.
        File.WriteAllBytes(peer.MapFile("objects.dat"), []);
        Directory.Delete(peer.MapFile("Terrain"), recursive: true);

        peer.Open(inEditor: false);

        Assert.True(peer.Get(() => ChestsManager.chestsData is null));
        // The objects are gone, but the one player spawn still comes, since the other files were
        // left alone.
        Assert.Equal(
            (0, 1),
            peer.Get(() => (Level.Branch("objects").Children.Count, Level.Branch("players/spawns").Children.Count))
        );
        // Without a height map there is still ground to stand on, at 7.68 at the centre.
        Assert.Equal(7.68f, peer.Get(() => Ground.height(Vector3.Zero)), 0.001f);
        // The ground's hash is then twenty zero bytes, the length of a SHA-1 digest, and not null.
        Assert.Equal(new byte[20], peer.Get(() => LevelGround.hash));
        Assert.NotEqual(wholeHash, peer.Get(() => LevelObjects.hash));
    }

    /// <summary>
    /// The rows are well-formed JSON with impossible content: no list, an empty record, a position
    /// of 1e30, a scale that is not a number, and two thousand million spawn points, the last
    /// inside a string that holds JSON of its own.
    /// </summary>
    [Theory]
    [InlineData("""{"sceneObjects":null}""")]
    [InlineData("""{"sceneObjects":[null]}""")]
    [InlineData("""{"sceneObjects":[{"resourcesPath":"Level/nodes/loot","position":{"x":1e30}}]}""")]
    [InlineData("""{"sceneObjects":[{"resourcesPath":"Level/nodes/loot","scale":{"x":"NaN"}}]}""")]
    [InlineData(
        """{"sceneObjects":[{"resourcesPath":"Level/nodes/playerSpawner","spawnerPlacer":"{\"amount\":2000000000}"}]}"""
    )]
    public void Absurd_records_are_left_out_with_a_warning(string nodes)
    {
        using var peer = StartBare();
        // Written through the map's own folder in the encrypted form, so that the loader gets as
        // far as the records and does not stop at the file's format.
        peer.Do(() =>
            Maps.GetLevels()[0]
                .Folder.WriteJson("/nodes.dat", System.Text.Json.JsonDocument.Parse(nodes), isEncrypted: true)
        );

        peer.Open();

        Assert.True(peer.Get(() => Level.IsBuilt));
        Assert.Contains(peer.LogLines, line => line.Contains("is damaged. The map loads on without it."));
    }

    [Fact]
    public void The_catalogue_installs_the_shipped_maps_and_skips_bad_descriptors()
    {
        using var peer = StartBare();
        // Three descriptors that cannot be taken at their word: one is no JSON, one has a name
        // that climbs out of the maps folder, and one has a name other than its folder's.
        WriteDescriptor("Broken", "{ not json");
        WriteDescriptor("Escaping", """{"name":"../saves","id":7}""");
        WriteDescriptor("Folder", """{"name":"Elsewhere","isWorkshop":true,"id":8}""");

        // Only the third is listed, with its id 8 but under the name of its folder, not as
        // "Elsewhere".
        Assert.Equal(["1 /maps/Greyhollow", "2 /maps/Testfield", "3 /maps/Harrow", "8 /maps/Folder"], peer.Get(Scan));
        Assert.Equal(MapsLoader.version, File.ReadAllText(peer.MapFile("../builtin.txt")));

        // What an older build installed is replaced.
        File.WriteAllText(peer.MapFile("../shipped.txt"), "older");
        // The id 9 is a mark: when the next scan gives id 1 again, the descriptor has been written
        // anew.
        File.WriteAllText(peer.MapFile("Level.json", "Greyhollow"), """{"name":"Greyhollow","id":9}""");
        Assert.Contains("1 /maps/Greyhollow", peer.Get(Scan));

        void WriteDescriptor(string folder, string text)
        {
            Directory.CreateDirectory(peer.MapFile("", folder));
            File.WriteAllText(peer.MapFile("Level.json", folder), text);
        }

        // Each call runs a new loader and gives "id path" lines in text order, which is also the
        // order of the ids while they have one digit.
        static string[] Scan()
        {
            new Entity("loader").Add<MapsLoader>().Load();
            return [.. Maps.GetLevels().Select(map => $"{map.id} {map.GetPath(false)}").Order()];
        }
    }

    [Fact]
    public void A_workshop_map_is_read_from_the_folder_in_which_it_was_found()
    {
        using var peer = StartBare();
        Directory.CreateDirectory(Path.Combine(peer.Folder, "workshop", "42"));
        // Moved, not copied, so the only files that can be read are those in the workshop folder.
        Directory.Move(peer.MapFile(""), Path.Combine(peer.Folder, "workshop", "42", "data"));
        File.WriteAllText(
            Path.Combine(peer.Folder, "workshop", "42", "info.json"),
            """{"workId":"42","workType":"map","workFiles":[{"path":"data","type":"info"}]}"""
        );
        // The workshop loader goes first and gets a step, because the maps loader after it has to
        // list what was found there.
        peer.Do(() => new Entity("loader").Add<Mods.WorkshopLoader>().Load());
        peer.Step();
        peer.Do(() => new Entity("loader").Add<MapsLoader>().Load());

        peer.Open();

        Assert.Equal(
            (1, 1),
            peer.Get(() => (Level.Branch("objects").Children.Count, ChestsManager.chestsData!.chests.Length))
        );
        // Opening the map must not bring its old folder back.
        Assert.False(Directory.Exists(peer.MapFile("")));
    }

    [Fact]
    public void A_new_map_needs_a_free_name_that_stays_in_the_maps_folder()
    {
        using var peer = StartBare();
        // Lengths of 0, 2, 3, 20 and 21 try both limits, which are 3 and 20. "a/b" and "..." are
        // three long, so their characters alone must refuse them, and the test map's name is
        // already taken.
        string[] names = ["", "ab", "abc", new('x', 20), new('x', 21), TestMap.Name, "../up", "a/b", "..."];

        var accepted = peer.Get(() => names.Where(Level.CheckMapName).ToArray());
        // Runs after the names are checked, since creating "abc" takes that name. A new map
        // exports just its size file and its descriptor.
        var manifest = peer.Get(() => MapExport.Run("1", [Level.CreateNewMap("abc", 0).name]));

        Assert.Equal(["abc", new('x', 20)], accepted);
        Assert.Equal("""{"version":"1","paths":["/abc/Level.dat","/abc/Level.json"]}""", manifest);
    }
}
