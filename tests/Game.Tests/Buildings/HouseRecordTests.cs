/*
 * Tests that a house placed in a level keeps its look and its props through saving and loading,
 * also when its preset or props are damaged. EditMapWithHouse makes and saves a map with one
 * furnished cottage, and Load reopens it in the editor or in the game and waits until its objects
 * have settled. Code handed to Do and Get works on the level of the peer, and the tests compare
 * the house, the saved files or the log before and after.
 */
using static Quorzel.Tests.LevelSteps;

namespace Quorzel.Tests;

public class HouseRecordTests
{
    private const string Cottage = "Level/packs/village/buildings/cottage";
    private const string Table = "Level/props/furniture/table";
    private const string Gone = "Level/props/furniture/gone";

    /// <summary>
    /// Takes the first object of all the lists, which the tests rely on being the house.
    /// </summary>
    private static SceneObject Record => LevelObjects.levelObjects.SelectMany(list => list.sceneObjects).First();

    [Fact]
    public void A_furnished_house_comes_back_in_its_place_as_it_was_saved()
    {
        using var editor = EditMapWithHouse();
        // Both are taken before the map is loaded and saved again, because that save writes to the
        // same files.
        var (before, saved) = (editor.Get(Describe), Digests(editor.MapFile("", NewMapName)));

        Load(editor, inEditor: true).Do(Level.SaveLevel);

        // Describe rounds mesh centres to a fiftieth of a unit, so tiny differences in floating
        // point do not count.
        Assert.Equal(before, editor.Get(Describe));
        Assert.Equal(saved, Digests(editor.MapFile("", NewMapName)));
        Assert.Equal(before, Load(editor, inEditor: false).Get(Describe));
    }

    [Fact]
    public void A_broken_preset_is_logged_and_costs_neither_the_level_nor_the_houses_props()
    {
        using var editor = EditMapWithHouse();
        var props = editor.Get(() => Record.childrenObject!.output);
        editor.Do(() =>
        {
            var house = Record.obj!.Get<SmallHouse>();
            (house.presetLocation, house.jsonPreset) = ("", """{"parts":null}""");
            // A second object beside the house shows that loading goes on after the preset fails;
            // the count of 2 below is the house and this table.
            LevelObjects.CreateObject(Table, Vector3.One);
            Level.SaveLevel();
        });
        editor.Tolerate("lacks one of its lists");

        Load(editor, inEditor: true).Do(Level.SaveLevel);
        // Forgetting the log here makes the check below count the messages of the last load alone.
        editor.ForgetLog();
        Load(editor, inEditor: false);

        Assert.Single(editor.LogLines, line => line.Contains("lacks one of its lists"));
        Assert.Equal((true, 2), editor.Get(() => (Level.IsBuilt, Level.Branch("objects").Children.Count)));
        Assert.Equal(props, editor.Get(() => Record.childrenObject!.output));
    }

    [Fact]
    public void A_prop_that_this_game_lacks_is_logged_once_and_kept_through_a_save()
    {
        using var editor = EditMapWithHouse();
        // This comes before the edit, since LoadData already meets the missing prop there.
        editor.Tolerate(Gone);
        editor.Do(() =>
        {
            var props = Record.obj!.Child(SmallHouse.PropsName).Get<PropGenerator>();
            // SaveData first writes the current props into output, so that Replace finds the
            // table's path; LoadData then takes in the changed text.
            props.SaveData();
            props.output = props.output.Replace(Table, Gone);
            props.LoadData();
            Level.SaveLevel();
        });

        Load(editor, inEditor: true).Do(Level.SaveLevel);
        editor.ForgetLog();
        Load(editor, inEditor: false);

        Assert.Single(editor.LogLines, line => line.Contains(Gone));
        Assert.True(editor.Get(() => Level.IsBuilt));
        Assert.Contains(Gone, editor.Get(() => Record.childrenObject!.output));
    }

    [Fact]
    public void Props_that_cannot_be_read_are_written_back_as_they_came_by_the_next_saves()
    {
        // The JSON breaks off in the middle of an object, so no prop can be read from it.
        const string Unreadable = """{"sceneObjects":[{"resourcesPath":""";
        using var editor = EditMapWithHouse();
        editor.Tolerate("cannot be read");
        editor.Do(() =>
        {
            var props = Record.obj!.Child(SmallHouse.PropsName).Get<PropGenerator>();
            props.output = Unreadable;
            props.LoadData();
            Level.SaveLevel();
        });

        // The text has to outlast two saves: the one just made with the props unreadable, and this
        // one after a fresh load.
        Load(editor, inEditor: true).Do(Level.SaveLevel);
        Load(editor, inEditor: true);

        Assert.True(editor.Get(() => Level.IsBuilt));
        Assert.Equal(Unreadable, editor.Get(() => Record.childrenObject!.output));
    }

    /// <summary>The house has a table that its template lacks.</summary>
    private static Peer EditMapWithHouse()
    {
        var editor = EditNewMap();
        editor.Do(() =>
            LevelObjects.CreateObject(
                Cottage,
                new Vector3(31f, 7.68f, -12f),
                house => (house.Transform.Euler, house.Get<SmallHouse>().seed) = (new Vector3(0f, 33f, 0f), 7)
            )
        );
        // The house has to be complete before a table can be put below its props entity.
        editor.Until(() => LevelObjects.IsSettled);
        editor.Do(() => Content.Get<Template>(Table).Instantiate(Record.obj!.Child(SmallHouse.PropsName)));
        editor.Step();
        editor.Do(Level.SaveLevel);
        // Waiting again lets the tests start from a map that is saved and at rest.
        editor.Until(() => LevelObjects.IsSettled);
        return editor;
    }

    private static Peer Load(Peer peer, bool inEditor)
    {
        // The objects are not yet in place when Open returns, so reading the record without this
        // wait could find a half-loaded house.
        peer.Open(NewMapName, inEditor).Until(() => LevelObjects.IsSettled);
        return peer;
    }

    /// <summary>Every mesh of the house and its furniture, with its place in the world.</summary>
    private static string[] Describe() =>
        [
            .. from shown in Record.obj!.AllBelow<MeshRenderer>()
            select $"{shown.Entity.Name} {shown.Mesh?.TriangleCount} {Vector3.Round(shown.WorldBounds.Center * 50f)}",
        ];
}
