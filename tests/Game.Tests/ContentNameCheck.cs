using System.Reflection;
using Quorzel.Engine.Animation;
using Quorzel.Mods;

namespace Quorzel.Tests;

/// <summary>
/// Looks up every name that types declare for content as a static field (a <see cref="ContentName"/> or each member of
/// a <see cref="ContentFamily"/>), and tells where the ones that content lacks are declared.
/// </summary>
internal sealed class ContentNameCheck
{
    private const BindingFlags Statics =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly MethodInfo Has = typeof(ContentCatalog).GetMethod(nameof(ContentCatalog.Has))!;

    private readonly ContentCatalog content;
    private readonly Dictionary<string, HashSet<string>> widgets = [];
    private readonly Dictionary<string, HashSet<string>> rows = [];
    private readonly HashSet<string> clips;
    private readonly HashSet<string> texts;

    public ContentNameCheck(ContentCatalog content)
    {
        this.content = content;
        foreach (var panel in Panels(content))
        {
            Add(widgets, panel.GetKey(), panel.Entity.AllBelow<IZizarovuComponent>().Select(widget => widget.GetKey()));
            Add(widgets, panel.GetKey(), panel.templates.SelectMany(row => PartsOf(row.component)));
            Add(rows, panel.GetKey(), panel.templates.Select(row => row.key));
        }
        clips =
        [
            .. content.Paths<Clip>().Select(path => path.Split('/')[^1]),
            .. ItemSheet
                .Rows.Keys.Where(id => ItemSheet.Rows[id].Held is not null)
                .SelectMany(id => Viewmodel.ClipsOf(id).Keys),
        ];
        texts = [.. EnglishTexts.Universal().texts!.Select(text => text!.key!)];
    }

    /// <summary>The fields of the types that hold names for content.</summary>
    public static IEnumerable<FieldInfo> Declarations(IEnumerable<Type> types) =>
        from type in types
        where !type.IsGenericTypeDefinition
        from field in type.GetFields(Statics)
        where
            typeof(ContentName).IsAssignableFrom(field.FieldType)
            || typeof(ContentFamily).IsAssignableFrom(field.FieldType)
        select field;

    /// <summary>One line for each name that content lacks: where it is declared, by whom, and what is missing.</summary>
    public List<string> FaultsIn(IEnumerable<Type> types) =>
        [
            .. from field in Declarations(types)
            let value = field.GetValue(null)
            where value is not null
            from fault in FaultsOf(field, value)
            select fault,
        ];

    private static string MemberOf(FieldInfo field) =>
        $"{field.DeclaringType!.FullName!.Replace("Quorzel.", "").Replace('+', '.')}.{field.Name}";

    /// <summary>A widget or row that is declared beside a panel's key belongs to that panel.</summary>
    private static string? PanelBeside(FieldInfo field) =>
        field
            .DeclaringType!.GetFields(Statics)
            .Where(other => other.FieldType == typeof(PanelKey))
            .Select(other => ((PanelKey)other.GetValue(null)!).Name)
            .FirstOrDefault();

    private static IEnumerable<ZizarovuPanel> Panels(ContentCatalog content) =>
        from path in content.Paths<Template>()
        from entity in Content.Get<Template>(path).Build(parent: null).Subtree()
        from panel in entity.Components.OfType<ZizarovuPanel>()
        select panel;

    /// <summary>What code finds by name in a row once it is made: its widgets, and the children that carry them.</summary>
    private static IEnumerable<string> PartsOf(Template? row) =>
        row?.Build(parent: null).Subtree().Select(entity => entity.Name) ?? [];

    private static void Add(Dictionary<string, HashSet<string>> byPanel, string panel, IEnumerable<string> keys)
    {
        if (!byPanel.TryGetValue(panel, out var known))
            byPanel[panel] = known = [];
        known.UnionWith(keys);
    }

    /// <summary>A name that a template set is told by the place where it is set, any other by its declaration.</summary>
    private IEnumerable<string> FaultsOf(FieldInfo field, object value)
    {
        IEnumerable<(string At, string Name)> members = value switch
        {
            ContentName name => [(name.DeclaredAt, name.Name)],
            ContentFamily family => family.Members.Select(member =>
                (
                    member.Parts.OfType<ContentSetting>().FirstOrDefault()?.Place.ToString() ?? family.DeclaredAt,
                    member.Name
                )
            ),
            _ => throw new InvalidOperationException(),
        };
        var kind = value.GetType();
        foreach (var (at, name) in members)
        {
            if (Missing(kind, name, PanelBeside(field)) is { } missing)
                yield return $"{at}: {MemberOf(field)}: there is no {missing}";
        }
    }

    /// <summary>What is missing, or null if content has it. A generic kind is a resource path or a family of them.</summary>
    private string? Missing(Type kind, string name, string? panel)
    {
        if (kind.IsGenericType)
        {
            var resource = kind.GetGenericArguments()[0];
            var isKnown = (bool)Has.MakeGenericMethod(resource).Invoke(content, [name])!;
            return isKnown ? null : $"{resource.Name} '{name}'";
        }
        return kind.Name switch
        {
            nameof(PanelKey) => widgets.ContainsKey(name) ? null : $"panel '{name}'",
            nameof(WidgetKey) or nameof(WidgetFamily) => KeyedIn(widgets, "widget", name, panel),
            nameof(RowKey) => KeyedIn(rows, "row", name, panel),
            nameof(ClipName) or nameof(ClipFamily) => clips.Contains(name) ? null : $"clip '{name}'",
            nameof(TextKey) => texts.Contains(name) ? null : $"text '{name}'",
            _ => $"way to look up a {kind.Name}",
        };
    }

    private static string? KeyedIn(Dictionary<string, HashSet<string>> byPanel, string what, string key, string? panel)
    {
        if (panel is null)
            return byPanel.Values.Any(keys => keys.Contains(key)) ? null : $"{what} '{key}' in any panel";
        return byPanel.GetValueOrDefault(panel)?.Contains(key) == true
            ? null
            : $"{what} '{key}' in the panel '{panel}'";
    }
}
