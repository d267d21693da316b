namespace Quorzel.Engine.Editing;

/// <summary>
/// A list of the entities below a root, indented by depth, in which a click selects one and a shift-click adds or
/// takes one away. Whoever owns the view decides which entities it shows and into which it looks further.
/// </summary>
public sealed class HierarchyView : Component
{
    /// <summary>Pixels of indent for each level below the root.</summary>
    public const float IndentPixels = 12f;

    /// <summary>More rows than this are not made: a list that long is no help to a reader, and slow to build.</summary>
    public const int MostRows = 400;

    private readonly List<Entity> selected = [];

    /// <summary>After every change of the selection, with the selected entities in the order they were chosen.</summary>
    public event Action<IReadOnlyList<Entity>>? SelectionChanged;

    /// <summary>The entity whose descendants are listed.</summary>
    public Entity? Root { get; set; }

    /// <summary>The entity that holds the rows, inside a scroll view.</summary>
    public Entity? Rows { get; set; }

    /// <summary>A template with a label child "label" and a child "selected" that shows while its entity is selected.</summary>
    public string RowTemplate { get; set; } = "";

    /// <summary>Which entities get a row; all of them by default.</summary>
    public Func<Entity, bool> Shows { get; set; } = _ => true;

    /// <summary>Into which entities the list looks further; all of them by default.</summary>
    public Func<Entity, bool> Opens { get; set; } = _ => true;

    /// <summary>A click on a row adds its entity to the selection, as shift held does.</summary>
    public Func<bool> AddsToSelection { get; set; } = static () => Keyboard.IsShiftHeld;

    public IReadOnlyList<Entity> Selected => selected;

    /// <summary>The entities listed, each with its depth below the root, in the order of the rows.</summary>
    public IEnumerable<(Entity Entity, int Depth)> Listed()
    {
        if (Root is null)
            return [];

        var listed = new List<(Entity, int)>();
        Gather(Root, 0, listed);
        return listed;
    }

    /// <summary>Selects one entity; with <paramref name="add"/> it joins the others, or leaves them if it was one.</summary>
    public void Select(Entity entity, bool add = false)
    {
        if (add && selected.Remove(entity))
        {
            Changed();
            return;
        }

        if (!add)
            selected.Clear();
        if (!selected.Contains(entity))
            selected.Add(entity);
        Changed();
    }

    public void Deselect(Entity entity)
    {
        if (selected.Remove(entity))
            Changed();
    }

    public void DeselectAll()
    {
        if (selected.Count == 0)
            return;

        selected.Clear();
        Changed();
    }

    /// <summary>Makes the rows anew from the entities as they are now.</summary>
    public void Refresh()
    {
        selected.RemoveAll(entity => entity.IsDestroyed);
        if (Rows is null || RowTemplate.Length == 0)
            return;

        foreach (var row in Rows.Children.ToArray())
            row.Destroy();
        foreach (var (entity, depth) in Listed().Take(MostRows))
            AddRow(entity, depth);
    }

    private void AddRow(Entity entity, int depth)
    {
        var row = Content.Instantiate(RowTemplate, Rows);
        row.Name = entity.Name;
        var label = row.Child("label");
        label.Get<Label>().Text = entity.Name;
        var box = label.Get<Box>();
        box.Margin = box.Margin with { Left = box.Margin.Left + depth * IndentPixels };
        row.Child("selected").IsActive = selected.Contains(entity);
        row.Get<Button>().Clicked += () => Select(entity, AddsToSelection());
    }

    private void Gather(Entity parent, int depth, List<(Entity, int)> listed)
    {
        foreach (var child in parent.Children)
        {
            if (child.IsDestroyed)
                continue;

            var shown = Shows(child);
            if (shown)
                listed.Add((child, depth));
            if (Opens(child))
                Gather(child, shown ? depth + 1 : depth, listed);
        }
    }

    private void Changed()
    {
        MarkRows();
        SelectionChanged?.Invoke(selected);
    }

    private void MarkRows()
    {
        if (Rows is null)
            return;

        var listed = Listed().Take(MostRows).Select(each => each.Entity).ToArray();
        var rows = Rows.Children.Where(row => !row.IsDestroyed).ToArray();
        for (var i = 0; i < rows.Length && i < listed.Length; i++)
            rows[i].FindChild("selected")?.IsActive = selected.Contains(listed[i]);
    }
}
