/*
 * Edits maps, saves them with Level.SaveLevel and opens them again to see what the round trip
 * keeps, both in memory and in the files. EditNewMap gives a fresh map and StartBare().Open() the
 * test map, both in the editor; a later Open with inEditor: false reads the same files for play.
 * The order matters: an edit that bakes or destroys something gets a step before the save, and the
 * log is forgotten before the opening whose warnings are counted. The test of the boots' ids
 * stands apart and needs no peer.
 */
using static Quorzel.Tests.LevelSteps;

namespace Quorzel.Tests;

public class LevelSaveTests
{
    private const string Chest = "Level/props/chestCivilian";
    private const string FlagTemplate = "Level/nodes/flag";

    [Fact]
    public void An_edited_map_comes_back_as_it_was_saved_and_saves_to_the_same_bytes()
    {
        using var editor = EditNewMap();
        editor.Do(() =>
        {
            Level.seaLevel = 3f;
            LevelGround.flatten(new Vector3(60f, 0f, -90f), 10, 0.1f, 1f, false);
            LevelGround.paint(new Vector3(60f, 0f, -90f), 6, 5, false);
            LevelGround.materials[2].isFoundation = true;
            LevelGround.bakeMaterialsOnly(true);
            var kind = LevelGround.resources.groundResources[0];
            (kind.layers, kind.chance, kind.density) = ("5", 1f, 0.1f);
            LevelGround.BakeResources();
            LevelObjects.CreateObject(
                Chest,
                new Vector3(5f, 7.68f, 5f),
                chest => chest.Transform.Euler = new(7f, 123.4f, 3f)
            );
            // The category comes back as the name of the item spawn when the map is opened for
            // play, which is checked at the end.
            LevelObjects.CreateObject("Level/nodes/loot", Vector3.One)!.Get<ItemPlacer>().category = ItemCategory.rare;
            LevelObjects.CreateObject("Level/nodes/creatureSpawner", Vector3.One)!.Get<SpawnerPlacer>().amount = 3;
            PlaceBakedFlag(Vector3.Zero);
        });
        // The flag only asks for its graph to be built, so time must pass before the save or there
        // would be no graph to store.
        editor.Step(0.1f);
        editor.Do(Level.SaveLevel);
        // Both are taken before the map is opened again, because the second save writes over the
        // same folder.
        var (before, saved) = (editor.Get(Describe), Digests(editor.MapFile("", NewMapName)));

        // Nothing is edited between this opening and this save, so any value that drifts in
        // reading or writing shows up as changed bytes.
        editor.Open(NewMapName).Do(Level.SaveLevel);

        Assert.Equal(before, editor.Get(Describe));
        Assert.Equal(saved, Digests(editor.MapFile("", NewMapName)));
        // Three points for the creature spawner's amount of 3.
        Assert.Equal(3, editor.Get(() => Level.Branch("animals/spawns").Children.Count));
        Assert.InRange(editor.Get(() => Level.Branch("resources").Children.Count), 5, 40);

        editor.Open(NewMapName, inEditor: false);
        Assert.Equal("rare", editor.Get(() => Level.Branch("items/spawns").Children.Single().Name));

        // Puts a trace of each kind of edit on one line: height and material at the flattened
        // point, sea level, chest id and graph area. Single also fails when a chest or a graph
        // comes back twice.
        static string Describe() =>
            $"{Ground.height(new(60f, 0f, -90f))} {Ground.GetSplatmapName(new(60f, 0f, -90f))} {Ocean.level} "
            + $"{ChestsManager.chestsData!.chests.Single().id} {NavWorld.Current.Meshes.Single().Area}";
    }

    [Fact]
    public void Spawners_that_ask_for_more_points_than_a_level_holds_make_what_it_holds_and_keep_their_amounts()
    {
        // Together the two ask for 40 points more than the level holds: 50 + (most - 10) = most +
        // 40.
        int[] amounts = [50, SpawnerPlacer.MostPointsInLevel - 10];
        using var editor = EditNewMap();
        editor.Tolerate("a level holds");
        editor.Do(() =>
        {
            foreach (var amount in amounts)
                LevelObjects.CreateObject("Level/nodes/creatureSpawner", Vector3.One)!.Get<SpawnerPlacer>().amount =
                    amount;
            Level.SaveLevel();
        });

        // Saved once more after loading, so that an amount cut down to fit in memory would reach
        // the file and be caught below.
        editor.Open(NewMapName).Do(Level.SaveLevel);
        // Drops the warnings of the earlier openings, so that Single counts those of the next one
        // alone.
        editor.ForgetLog();
        editor.Open(NewMapName, inEditor: false);

        Assert.Single(editor.LogLines, line => line.Contains("a level holds"));
        Assert.Equal(SpawnerPlacer.MostPointsInLevel, editor.Get(() => Level.Branch("animals/spawns").Children.Count));
        Assert.Equal(
            amounts,
            editor.Get(() => Level.root!.AllBelow<SpawnerPlacer>().Select(placer => placer.amount).Order().ToArray())
        );
    }

    [Fact]
    public void A_deleted_flag_takes_its_graph_and_its_tile_file_along()
    {
        using var editor = EditNewMap();
        editor.Do(() => Array.ForEach([-100f, 0f, 100f], x => PlaceBakedFlag(new Vector3(x, 0f, 0f))));
        editor.Step(0.1f);
        editor.Do(Level.SaveLevel);

        // The first flag is the one at -100, as the graphs left at 0 and 100 show.
        editor.Open(NewMapName).Do(() => LevelNavigation.flags[0].model.Destroy());
        // The step lets the deletion take effect before the level is written.
        editor.Step();
        editor.Do(Level.SaveLevel);
        editor.Open(NewMapName);

        Assert.Equal(
            [0f, 100f],
            editor.Get(() => NavWorld.Current.Meshes.Select(graph => MathF.Round(graph.Area.Center.X)).ToArray())
        );
        Assert.Equal(2, editor.Get(() => LevelNavigation.bounds.Count));
        // Two graphs need only the numbers 0 and 1, so the file with the number 2 must go,
        // although it was the first flag that was deleted.
        Assert.False(File.Exists(editor.MapFile("Environment/Navigation_2.dat", NewMapName)));
    }

    /// <summary>
    /// The limit for a move lies between the two rows: 5 centimetres keep the id and 20 centimetres
    /// change it.
    /// </summary>
    [Theory]
    [InlineData(0.05f, true)]
    [InlineData(0.2f, false)]
    public void A_chest_keeps_its_id_unless_it_is_moved(float metres, bool isKept)
    {
        using var editor = StartBare().Open();
        var id = editor.Get(() => ChestsManager.chestsData!.chests[0].id);

        editor.Do(() => Level.root!.FindBelow<ChestPlacer>()!.Transform.Position += Vector3.Right * metres);
        editor.Do(Level.SaveLevel);

        // The save alone renews the chest data, with no new opening. Single shows that a moved
        // chest leaves no record at its old place.
        Assert.Equal(isKept, id == editor.Get(() => ChestsManager.chestsData!.chests.Single().id));
    }

    [Fact]
    public void A_record_without_a_template_survives_the_next_save()
    {
        using var editor = StartBare().Open();
        // The record goes straight into the list, with no entity made for it, as its path leads to
        // no template.
        editor.Do(() =>
            LevelObjects.levelObjects[0].Add(new SceneObject { resourcesPath = "Level/props/gone", signText = "Kept" })
        );
        editor.Do(Level.SaveLevel);
        editor.Tolerate("Level/props/gone");

        // This is the save that counts: the opened level has no object for the record, so a save
        // that wrote only what stands in the level would lose it.
        editor.Open().Do(Level.SaveLevel);
        editor.ForgetLog();
        editor.Open();

        Assert.Single(editor.LogLines, line => line.Contains("Level/props/gone"));
        Assert.Equal("Kept", editor.Get(() => LevelObjects.levelObjects[0].sceneObjects[^1].signText));
    }

    /// <summary>One that cannot be read is kept aside, where the save does not write.</summary>
    [Theory]
    [InlineData("""{"quests":[{"title":"Kept"}]}""", "")]
    [InlineData("Kept, though it is no JSON", ".unreadable")]
    public void The_save_key_keeps_a_maps_dialogues(string text, string keptAs)
    {
        using var editor = StartBare();
        var file = editor.MapFile("Dialogues/default.dat");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
        editor.Tolerate("cannot be read");

        // Presses the editor's real keys instead of calling Level.SaveLevel, so the shortcut is
        // tested as well.
        editor.Open().Hold(0.1f, Key.LeftControl, Key.S);

        Assert.Contains("Saving...", editor.LogLines);
        // A readable file keeps its own name, as keptAs is then empty; the other is looked for
        // beside it, with ".unreadable" added.
        Assert.Contains("Kept", File.ReadAllText(file + keptAs));
    }

    [Fact]
    public void A_houses_props_are_placed_once_it_stands()
    {
        using var editor = EditNewMap();
        var house = editor.Get(() => LevelObjects.CreateObject("Level/packs/village/buildings/cottage", Vector3.Zero)!);
        // A house is not complete when CreateObject returns, so the prop is added only after it
        // has settled.
        editor.Until(() => LevelObjects.IsSettled);
        editor.Do(() =>
            LevelObjects.CreateUnder(
                house.Child("props"),
                new SceneObject { name = "kept", resourcesPath = "Level/props/furniture/drum" }
            )
        );
        editor.Do(Level.SaveLevel);

        editor.Open(NewMapName, inEditor: false);

        // Single shows that the prop did not come back as an object of its own, and the path that
        // it stands below the house again.
        Assert.NotNull(editor.Get(() => Level.Branch("objects").Children.Single().FindChild("props/kept")));
    }

    [Fact]
    public void Two_paints_never_share_a_boot()
    {
        // The three in the middle hold the same values in a different order, each with a sum of 1,
        // so an id made from the sum of the channels would be shared.
        Color[] paints =
        [
            Color.Black,
            new(0.2f, 0.3f, 0.5f),
            new(0.5f, 0.3f, 0.2f),
            new(0.5f, 0.2f, 0.3f),
            Color.White,
        ];

        var ids = paints.Select(HiddenCrate.SaveIdOfBoot).ToList();

        Assert.Distinct(ids);
        // Boot ids are below zero for each of these paints, black and white included.
        Assert.All(ids, id => Assert.True(id < 0));
    }

    /// <summary>
    /// Only asks for the navigation graph; the caller must step the peer before it saves.
    /// </summary>
    private static void PlaceBakedFlag(Vector3 point) =>
        LevelObjects.CreateObject(FlagTemplate, point)!.Get<FlagPlacer>().buildNavmesh = true;
}
