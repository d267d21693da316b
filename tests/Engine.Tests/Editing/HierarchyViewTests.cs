/*
 * Shows a tree of entities in a HierarchyView and checks what is listed, what is selected and how
 * the rows look. The constructor builds the level and the panel, and a recorder notes the names at
 * each change of selection. InterfaceDriver clicks rows by their text, so rows must exist and be
 * laid out by a frame before a click. Tests of the list alone call Listed and need no clicks.
 */
using Quorzel.Engine.Editing;

namespace Quorzel.Engine.Tests.Editing;

public sealed class HierarchyViewTests : IDisposable
{
    /// <summary>
    /// The rows are made from the row template, whose children selected and label are looked up by
    /// name in the tests.
    /// </summary>
    private const string Panel = """
        tree:
          components: { Canvas: {} }
          children:
            list:
              components: { Box: { anchor: Center, size: [300, 400], clips: true }, ScrollView: { content: rows } }
              children:
                rows: { components: { Box: { anchor: TopEdge }, GridLayout: { cell: [0, 24], columns: 1 } } }
        row:
          components: { Box: {}, Button: {} }
          children:
            selected: { components: { Box: {}, Picture: { color: ffbb33 } } }
            label: { components: { Box: {}, Label: { size: 12 } } }
        """;

    private readonly TestStage test = new(("panels/tree.yaml", Panel));
    private readonly InterfaceDriver player;
    private readonly Entity level = new("level");
    private readonly Entity house;
    private readonly Entity chest;
    private readonly HierarchyView view;
    private readonly List<string[]> changes = [];

    public HierarchyViewTests()
    {
        // The driver is handed a way to run a frame of this stage.
        player = new InterfaceDriver(test.Stage, () => test.Run());
        house = new Entity("house", level);
        // The walls are hidden by the filter below but have a shown child, which makes the chest's
        // nearest shown parent the house.
        var walls = new Entity("walls", house);
        chest = new Entity("chest", walls);
        new Entity("editor", level);
        var tree = Content.Instantiate("tree");
        view = tree.Add<HierarchyView>(view =>
        {
            view.Root = level;
            view.Rows = tree.Child("list/rows");
            view.RowTemplate = "row";
            view.Shows = entity => entity.Name != "editor" && entity.Name != "walls";
        });
        // The names are copied at each event, so later changes to the selection can't alter what
        // was recorded.
        view.SelectionChanged += selected => changes.Add([.. selected.Select(each => each.Name)]);
        test.Run();
    }

    public void Dispose() => test.Dispose();

    [Fact]
    public void It_lists_what_it_is_told_to_show_indented_under_the_nearest_shown_parent()
    {
        // The root itself is not listed, and the chest is at depth 1 though two levels below the
        // house.
        Assert.Equal([(house, 0), (chest, 1)], view.Listed());

        // An entity that isn't open stays in the list, but what is below it goes.
        view.Opens = entity => entity != house;
        Assert.Equal([(house, 0)], view.Listed());
    }

    [Fact]
    public void A_click_selects_one_a_shift_click_adds_or_takes_away_and_the_rows_show_it()
    {
        view.Refresh();
        test.Run();

        player.Click("chest");
        Assert.True(Row("chest").Child("selected").IsActive);
        Assert.False(Row("house").Child("selected").IsActive);
        // The key stays down over both clicks: the first adds the house and the second takes away
        // the chest, which was already selected.
        test.Stage.Get<InputSystem>().Press(Key.LeftShift);
        player.Click("house");
        player.Click("chest");
        test.Stage.Get<InputSystem>().Release(Key.LeftShift);
        view.Deselect(house);
        // Nothing is selected any more, so this raises no event: five actions leave four records.
        view.DeselectAll();

        Assert.Equal(
            [
                ["chest"],
                ["chest", "house"],
                ["house"],
                [],
            ],
            changes
        );
        Assert.True(
            Row("chest").Child("label").Get<Box>().Rect.X > Row("house").Child("label").Get<Box>().Rect.X,
            "a child is indented"
        );
    }

    [Fact]
    public void A_destroyed_entity_leaves_the_selection_and_the_list()
    {
        view.Select(chest);
        chest.Destroy();
        // The frame lets the destruction take effect before the list is refreshed.
        test.Run();

        view.Refresh();

        Assert.Empty(view.Selected);
        Assert.Equal([(house, 0)], view.Listed());
    }

    /// <summary>
    /// Rows bear their entity's name. Destroyed rows can still be among the children after a
    /// refresh and would make Single find two.
    /// </summary>
    private Entity Row(string name) => view.Rows!.Children.Single(row => row.Name == name && !row.IsDestroyed);
}
