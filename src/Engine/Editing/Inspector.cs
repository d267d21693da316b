namespace Quorzel.Engine.Editing;

/// <summary>
/// Shows the settings of one entity: its transform and the components that its owner lets it show, with their lists of
/// records. What is typed in, toggled or pressed changes the component at once, and every change is a step of the history.
/// </summary>
public sealed class Inspector : Component
{
    /// <summary>Pixels of indent for a record's settings.</summary>
    public const float IndentPixels = 16f;

    /// <summary>The text fields shown, each with the setting that it edits.</summary>
    private readonly List<(TextField Field, InspectedMember Member)> fields = [];

    /// <summary>The pose below the parent, as a map records it, under plain names.</summary>
    private static readonly (string Member, string Caption)[] TransformMembers =
    [
        (nameof(Transform.LocalPosition), "Position"),
        (nameof(Transform.LocalEuler), "Rotation"),
        (nameof(Transform.LocalScale), "Scale"),
    ];

    /// <summary>After a setting of the entity changed here, or was taken back or made again.</summary>
    public event Action<Entity>? Edited;

    public Entity? Target { get; private set; }

    /// <summary>Which components are shown; the others are hidden. By default those marked <see cref="InspectableAttribute"/>.</summary>
    public Func<Component, bool> Shows { get; set; } = InspectableAttribute.IsOn;

    public CommandHistory? History
    {
        get;
        set
        {
            field?.Changed -= Rebuild;
            field = value;
            field?.Changed += Rebuild;
        }
    }

    /// <summary>The entity that holds the rows, inside a scroll view.</summary>
    public Entity? Rows { get; set; }

    /// <summary>A label child "label".</summary>
    public string HeaderTemplate { get; set; } = "";

    /// <summary>A label child "label" and a text field child "value".</summary>
    public string FieldTemplate { get; set; } = "";

    /// <summary>A label child "label" and a toggle child "value".</summary>
    public string ToggleTemplate { get; set; } = "";

    /// <summary>A button with a label child "label".</summary>
    public string ButtonTemplate { get; set; } = "";

    /// <summary>Where the inspector says why it refused what was typed.</summary>
    public Label? Status { get; set; }

    public void Inspect(Entity? target)
    {
        Target = target;
        Rebuild();
    }

    /// <summary>What the inspector shows of its target, in order.</summary>
    public IReadOnlyList<InspectorSection> Sections()
    {
        if (Target is not { IsDestroyed: false } target)
            return [];

        var sections = new List<InspectorSection>
        {
            new(
                "Transform",
                target.Transform,
                [.. TransformMembers.Select(each => CaptionedMember(target.Transform, each.Member, each.Caption))],
                0
            ),
        };
        foreach (var component in target.Components.Where(Shows))
        {
            var members = InspectedMember.Of(component, typeof(Component)).ToArray();
            sections.Add(new(component.GetType().Name, component, members, 0));
            foreach (var list in members.Where(member => member.Kind == MemberKind.Records))
                for (var i = 0; i < list.Records.Count; i++)
                    if (list.Records[i] is { } record)
                        sections.Add(new($"{list.Name} {i + 1}", record, [.. InspectedMember.Of(record)], 1));
        }
        return sections;
    }

    /// <summary>Sets a member as one step of the history.</summary>
    public void Change(InspectedMember member, object? value)
    {
        var before = member.Get();
        if (Equals(before, value))
            return;

        Do(new MemberChange(member, before, value, Notify));
    }

    /// <summary>Reads typed text into a member; says why, and changes nothing, when it does not fit.</summary>
    public bool TryType(InspectedMember member, string text)
    {
        // A field also ends its edit when its row is rebuilt, and a number shown rounded is no new value.
        if (text == member.Format())
            return true;

        if (!member.TryParse(text, out var value))
        {
            Status?.Text = $"{member.Caption}: \"{text}\" is not {Expected(member.Kind)}";
            Rebuild();
            return false;
        }

        Status?.Text = "";
        Change(member, value);
        return true;
    }

    /// <summary>Asks the component to do the thing once; it clears the flag itself when done.</summary>
    public void Press(InspectedMember member)
    {
        member.Set(true);
        Notify();
    }

    public void AddRecord(InspectedMember list)
    {
        if (list.ElementType is not { } type || Activator.CreateInstance(type) is not { } record)
            return;

        Do(new RecordListChange(list.Records, list.Records.Count, record, adds: true, Notify));
    }

    public void RemoveRecord(InspectedMember list, int index)
    {
        if (index < 0 || index >= list.Records.Count || list.Records[index] is not { } record)
            return;

        Do(new RecordListChange(list.Records, index, record, adds: false, Notify));
    }

    /// <summary>
    /// A setting may change without the inspector, as a house takes its scale once it is built; a field that is not being
    /// edited shows the value as it is, so that ending an edit there never writes an old one back.
    /// </summary>
    protected internal override void OnFrame()
    {
        foreach (var (field, member) in fields)
        {
            if (!field.IsFocused && !field.IsDestroyed)
                field.Text = member.Format();
        }
    }

    protected override void OnDestroy() => History = null;

    private static InspectedMember CaptionedMember(Transform transform, string name, string caption)
    {
        var member = InspectedMember.Of(transform).Single(member => member.Name == name);
        member.Caption = caption;
        return member;
    }

    private void Do(IEditCommand command)
    {
        if (History is { } history)
            history.Do(command);
        else
        {
            command.Apply();
            Rebuild();
        }
    }

    private void Notify()
    {
        if (Target is { IsDestroyed: false } target)
            Edited?.Invoke(target);
    }

    private void Rebuild()
    {
        if (Rows is null || IsDestroyed)
            return;

        foreach (var row in Rows.Children.ToArray())
            row.Destroy();
        fields.Clear();
        if (HeaderTemplate.Length == 0)
            return;

        foreach (var section in Sections())
            AddSection(section);
    }

    private void AddSection(InspectorSection section)
    {
        var header = AddRow(HeaderTemplate, section.Title, section.Depth);
        if (section.Depth > 0)
            AddRemoveButton(section, header);

        foreach (var member in section.Members)
            AddMember(member, section.Depth);
    }

    private void AddMember(InspectedMember member, int depth)
    {
        switch (member.Kind)
        {
            case MemberKind.Flag:
                var toggle = AddRow(ToggleTemplate, member.Caption, depth).Child("value").Get<Toggle>();
                toggle.IsOn = member.Get() is true;
                toggle.Changed += on => Change(member, on);
                break;
            case MemberKind.Button:
                AddRow(ButtonTemplate, member.Caption, depth).Get<Button>().Clicked += () => Press(member);
                break;
            case MemberKind.Choice:
                var choice = AddRow(ButtonTemplate, $"{member.Caption}: {member.Format()}", depth);
                choice.Get<Button>().Clicked += () => Change(member, member.NextChoice());
                break;
            case MemberKind.Records:
                AddRow(ButtonTemplate, $"Add to {member.Caption}", depth).Get<Button>().Clicked += () =>
                    AddRecord(member);
                break;
            default:
                var field = AddRow(FieldTemplate, member.Caption, depth).Child("value").Get<TextField>();
                field.Text = member.Format();
                field.EditEnded += text => TryType(member, text);
                fields.Add((field, member));
                break;
        }
    }

    private void AddRemoveButton(InspectorSection section, Entity header)
    {
        var owner = Target?.Components.Where(Shows).SelectMany(c => InspectedMember.Of(c, typeof(Component)));
        var list = owner?.FirstOrDefault(member =>
            member.Kind == MemberKind.Records && member.Records.Contains(section.Owner)
        );
        if (list is null)
            return;

        var remove = AddRow(ButtonTemplate, $"Remove {section.Title}", section.Depth);
        remove.SiblingIndex = header.SiblingIndex + 1;
        remove.Get<Button>().Clicked += () => RemoveRecord(list, list.Records.IndexOf(section.Owner));
    }

    private Entity AddRow(string template, string text, int depth)
    {
        var row = Content.Instantiate(template, Rows);
        var label = row.Child("label");
        label.Get<Label>().Text = text;
        var box = label.Get<Box>();
        box.Margin = box.Margin with { Left = box.Margin.Left + depth * IndentPixels };
        return row;
    }

    private static string Expected(MemberKind kind) =>
        kind switch
        {
            MemberKind.Whole => "a whole number",
            MemberKind.Number => "a number",
            MemberKind.Vector => "three numbers with commas between",
            _ => "one of the choices",
        };
}
