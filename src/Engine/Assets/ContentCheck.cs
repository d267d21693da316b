namespace Quorzel.Engine.Assets;

/// <summary>
/// Answers the content check over a catalog: it loads everything, builds every template and binds every declared table,
/// and gives the texts that content sets for code to look up.
/// </summary>
public sealed class ContentCheck(ContentCatalog catalog)
{
    /// <summary>Loads everything, and builds every template without waking it; gives one message for each fault.</summary>
    public List<string> Faults()
    {
        var faults = new List<string>();
        foreach (var kind in catalog.Kinds)
        {
            foreach (var path in catalog.Paths(kind, ""))
            {
                try
                {
                    (catalog.Get(kind, path) as Template)?.Build(parent: null).DestroyNow();
                }
                catch (ContentException exception)
                {
                    faults.Add($"{exception.Message} (in {path})");
                }
            }
        }
        faults.AddRange(BindDeclaredTables());
        return faults;
    }

    /// <summary>
    /// The texts that templates give the members of a component of the type or of one derived from it, or list there,
    /// each with its place: names of content that a component keeps as plain text, for the check to look up. A template
    /// that cannot be read gives none, since the check reports it on its own.
    /// </summary>
    public IEnumerable<ContentSetting> SettingsOf<TComponent>(params string[] members)
        where TComponent : Component =>
        TextsUnder(
            from path in catalog.Paths<Template>()
            from plan in ComponentsOf(path)
            where plan.Type.IsAssignableTo(typeof(TComponent))
            select plan.Fields,
            members
        );

    /// <summary>As <see cref="SettingsOf{TComponent}"/>, for the keys of each entry of a kind of resource.</summary>
    public IEnumerable<ContentSetting> EntrySettingsOf<T>(params string[] keys)
    {
        var entries = catalog.EntriesOf<T>();
        var inheritance = new Inheritance(entries);
        return TextsUnder(
            from path in catalog.Paths<T>()
            let entry = Expanded(inheritance, entries[path])
            where entry is not null
            select entry,
            keys
        );
    }

    private static HashSet<ContentSetting> TextsUnder(IEnumerable<MapNode> maps, string[] keys)
    {
        var wanted = keys.ToHashSet(StringComparer.OrdinalIgnoreCase);
        var found = new HashSet<ContentSetting>();
        foreach (var (_, value) in maps.SelectMany(map => map.Entries).Where(entry => wanted.Contains(entry.Key)))
        {
            IEnumerable<ContentNode> texts = value is ListNode list ? list.Items : [value];
            foreach (var text in texts.OfType<TextNode>())
                found.Add(new ContentSetting(text.Text, text.Place));
        }
        return found;
    }

    private static MapNode? Expanded(Inheritance inheritance, Lazy<ContentNode> entry)
    {
        try
        {
            return inheritance.ExpandEntry(entry.Value) as MapNode;
        }
        catch (ContentException)
        {
            return null;
        }
    }

    private IEnumerable<ComponentPlan> ComponentsOf(string template)
    {
        try
        {
            return [.. catalog.Get<Template>(template).Components];
        }
        catch (ContentException)
        {
            return [];
        }
    }

    private IEnumerable<string> BindDeclaredTables()
    {
        foreach (var (type, path) in catalog.DeclaredTables)
        {
            string? fault = null;
            try
            {
                catalog.TableOf(type, path);
            }
            catch (ContentException exception)
            {
                fault = $"{exception.Message} (in the table {path}, for {type.Name})";
            }
            if (fault is not null)
                yield return fault;
        }
    }
}
