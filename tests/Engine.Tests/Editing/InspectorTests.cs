/*
 * Inspects an entity with a Spawner and checks the sections and members offered, the changes made
 * to them and the rows drawn for them. Edits go either straight through TryType, AddRecord and
 * RemoveRecord or through clicks on the rows, and both ways lead into the shared CommandHistory.
 * The constructor leaves the spawner inspected and a frame run, so a test can click at once.
 * Section 0 is the Transform, section 1 the Spawner, and records of its list follow.
 */
using Quorzel.Engine.Editing;

namespace Quorzel.Engine.Tests.Editing;

public sealed class InspectorTests : IDisposable
{
    /// <summary>
    /// One template serves for each sort of row. They all have a child called label, which lets the
    /// tests look for a row by its caption without knowing its sort.
    /// </summary>
    private const string Panel = """
        sheet:
          components: { Canvas: {} }
          children:
            list:
              components: { Box: { anchor: Center, size: [400, 600], clips: true }, ScrollView: { content: rows } }
              children:
                rows: { components: { Box: { anchor: TopEdge }, GridLayout: { cell: [0, 24], columns: 1 } } }
            status: { components: { Box: { anchor: TopEdge, size: [0, 24] }, Label: {} } }
        header:
          components: { Box: {} }
          children: { label: { components: { Box: {}, Label: { size: 14 } } } }
        field:
          components: { Box: {}, RowLayout: {} }
          children:
            label: { components: { Box: { grow: 1 }, Label: {} } }
            value:
              components: { Box: { grow: 1 }, TextField: { label: text } }
              children: { text: { components: { Box: {}, Label: {} } } }
        toggle:
          components: { Box: {}, RowLayout: {} }
          children:
            label: { components: { Box: { grow: 1 }, Label: {} } }
            value: { components: { Box: { size: [24, 24] }, Toggle: {} } }
        button:
          components: { Box: {}, Button: {} }
          children: { label: { components: { Box: {}, Label: {} } } }
        """;

    private readonly TestStage test = new(("panels/sheet.yaml", Panel));
    private readonly InterfaceDriver player;
    private readonly CommandHistory history = new();
    private readonly Inspector inspector;
    private readonly Spawner spawner;
    private readonly List<Entity> edits = [];

    public InspectorTests()
    {
        player = new InterfaceDriver(test.Stage, () => test.Run());
        var target = new Entity("spawner");
        spawner = target.Add<Spawner>();
        // A second component that the filter below refuses, to show that it stays out of the
        // panel.
        target.Add<Hidden>();
        var sheet = Content.Instantiate("sheet");
        inspector = sheet.Add<Inspector>(inspector =>
        {
            inspector.Shows = component => component is Spawner;
            // The test keeps hold of the same history, so it can count, undo and redo what the
            // inspector does.
            inspector.History = history;
            inspector.Rows = sheet.Child("list/rows");
            inspector.Status = sheet.Child("status").Get<Label>();
            (inspector.HeaderTemplate, inspector.FieldTemplate) = ("header", "field");
            (inspector.ToggleTemplate, inspector.ButtonTemplate) = ("toggle", "button");
        });
        inspector.Edited += edits.Add;
        // The target is given before the frame runs, so the rows are there and laid out when a
        // test starts.
        inspector.Inspect(target);
        test.Run();
    }

    public void Dispose() => test.Dispose();

    /// <summary>
    /// Looks the member up afresh at each call, since adding or removing a record changes the
    /// sections. The name is that of the field or property, such as LocalPosition, not the caption
    /// Position.
    /// </summary>
    private InspectedMember Member(string name, int section = 1) =>
        inspector.Sections()[section].Members.Single(member => member.Name == name);

    [Fact]
    public void It_shows_the_transform_and_the_settings_of_the_components_it_is_told_to_show()
    {
        var sections = inspector.Sections();

        Assert.Equal(["Transform", nameof(Spawner)], sections.Select(section => section.Title));
        Assert.Equal(["Position", "Rotation", "Scale"], sections[0].Members.Select(member => member.Caption));
        // Members come in the order of their declaration in Spawner. Left out are spawned, which
        // is marked hidden, and fixedValue and Count, which can't be set.
        Assert.Equal(
            [
                (nameof(Spawner.amount), MemberKind.Whole),
                (nameof(Spawner.radius), MemberKind.Number),
                (nameof(Spawner.kind), MemberKind.Choice),
                (nameof(Spawner.bold), MemberKind.Flag),
                (nameof(Spawner.bake), MemberKind.Button),
                (nameof(Spawner.note), MemberKind.Text),
                (nameof(Spawner.waves), MemberKind.Records),
                (nameof(Spawner.Centre), MemberKind.Vector),
            ],
            sections[1].Members.Select(member => (member.Name, member.Kind))
        );
    }

    /// <summary>
    /// The refused cases include texts that a plain parse would accept: NaN is a float, and 99
    /// converts to an enum value though no Kind has it. The accepted ones differ from the starting
    /// values, or no change would be recorded.
    /// </summary>
    [Theory]
    [InlineData("amount", "7", true)]
    [InlineData("amount", "seven", false)]
    [InlineData("amount", "1.5", false)]
    [InlineData("radius", "2.5", true)]
    [InlineData("radius", "NaN", false)]
    [InlineData("kind", "Deer", true)]
    [InlineData("kind", "Dragon", false)]
    [InlineData("kind", "99", false)]
    [InlineData("Centre", "1, 2, 3", true)]
    [InlineData("Centre", "1, 2", false)]
    public void Typed_text_changes_a_setting_only_when_it_fits_and_says_why_when_not(
        string name,
        string text,
        bool fits
    )
    {
        var member = Member(name);
        var before = member.Format();

        Assert.Equal(fits, inspector.TryType(member, text));

        // A text that fits makes one step, one Edited event and an empty status. A refused one
        // leaves the setting, the history and the events alone and puts the reason in the status.
        Assert.Equal(fits ? 1 : 0, history.Count);
        Assert.Equal(fits, member.Format() != before);
        Assert.Equal(fits, inspector.Status!.Text.Length == 0);
        Assert.Equal(fits ? 1 : 0, edits.Count);
    }

    [Fact]
    public void Every_change_is_undone_and_redone_and_records_are_added_and_taken_out()
    {
        inspector.TryType(Member("amount"), "5");
        inspector.TryType(Member("LocalPosition", 0), "1, 0, 2");
        inspector.AddRecord(Member("waves"));
        inspector.AddRecord(Member("waves"));
        // The first record's section comes right after the Spawner's.
        var firstWave = inspector.Sections()[2];
        inspector.TryType(firstWave.Members.Single(member => member.Name == nameof(Wave.size)), "12");
        // The index counts from 0, so 1 takes out the second wave, while titles count from 1: the
        // one left is "waves 1".
        inspector.RemoveRecord(Member("waves"), 1);

        Assert.Equal(["Transform", nameof(Spawner), "waves 1"], inspector.Sections().Select(section => section.Title));
        Assert.Equal(12, spawner.waves[0].size);

        // Six changes are taken back: two settings, two added records, the size and the removal.
        while (history.CanUndo)
            history.Undo();
        Assert.Equal((1, Vector3.Zero), (spawner.amount, spawner.Transform.Position));
        Assert.Empty(spawner.waves);

        while (history.CanRedo)
            history.Redo();
        Assert.Equal((5, new Vector3(1f, 0f, 2f)), (spawner.amount, spawner.Transform.Position));
        // The redone size must land on the wave that the redo put back; otherwise that wave would
        // show its default of 1.
        Assert.Equal([12], spawner.waves.Select(wave => wave.size));
    }

    [Fact]
    public void The_rows_edit_the_component_as_a_player_clicks_and_types()
    {
        // A choice is drawn as a button with its present value, and a click moves it on to the
        // next, Deer.
        player.Click("kind: Zombie");
        player.Click("bake");
        // The toggle has no text to click by, so its row is found by caption and its value child
        // is clicked instead. Destroyed rows may still be among the children and are skipped.
        var bold = inspector.Rows!.Children.First(row =>
            !row.IsDestroyed && row.Child("label").Get<Label>().Text == "bold"
        );
        player.Click(bold.Child("value"));
        player.Click("Add to waves");

        Assert.Equal((Kind.Deer, true, true, 1), (spawner.kind, spawner.bake, spawner.bold, spawner.waves.Count));
        Assert.True(player.Shows("waves 1"));
        Assert.True(player.Shows("Remove waves 1"));
        Assert.False(player.Shows(nameof(Hidden)));

        player.Click("Remove waves 1");
        Assert.Empty(spawner.waves);
        // The five clicks leave four steps, so one of them is not recorded in the history.
        Assert.Equal(4, history.Count);
    }

    [Fact]
    public void A_setting_changed_elsewhere_shows_at_once_and_ending_an_edit_there_keeps_it()
    {
        // Set past the inspector, so the field can learn of it only by reading the transform again
        // in the next frame.
        spawner.Transform.LocalScale = new Vector3(1.5f, 1.25f, 1.5f);
        test.Run();
        var scale = Member("LocalScale", 0);
        var field = inspector
            .Rows!.Children.First(row => row.Child("label").Get<Label>().Text == "Scale")
            .Child("value")
            .Get<TextField>();

        Assert.Equal(scale.Format(), field.Text);
        // Ending an edit sends the shown text back. It is accepted, but as the value stays the
        // same no step is recorded.
        Assert.True(inspector.TryType(scale, field.Text));
        Assert.Equal(new Vector3(1.5f, 1.25f, 1.5f), spawner.Transform.LocalScale);
        Assert.Equal(0, history.Count);
    }

    public enum Kind
    {
        Zombie,
        Deer,
    }

    public sealed class Wave
    {
        public int size = 1;
        public float delay;
    }

    /// <summary>
    /// Has a member for each kind the inspector tells apart, and some that it must leave out. The
    /// tests rely on the names, the order and the starting values, so a change here needs one in
    /// the expected lists.
    /// </summary>
    public sealed class Spawner : Component
    {
        public int amount = 1;
        public float radius = 10f;
        public Kind kind;
        public bool bold;

        [EditorButton]
        public bool bake;

        public string note = "";
        public List<Wave> waves = [];

        /// <summary>
        /// Public and writable, so only the attribute keeps it out of the panel.
        /// </summary>
        [EditorHidden]
        public int spawned;

        public readonly int fixedValue = 3;

        public Vector3 Centre { get; set; }
        public int Count => waves.Count;
    }

    public sealed class Hidden : Component
    {
        /// <summary>
        /// An ordinary public field: it is missing from the panel because Shows refuses the whole
        /// component.
        /// </summary>
        public int secret;
    }
}
