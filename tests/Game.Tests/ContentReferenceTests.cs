using System.Reflection;
using Quorzel.Mods;
using static Quorzel.Tests.SourceLiterals;

namespace Quorzel.Tests;

/// <summary>What the code names as a literal has to exist, also where no other test happens to pass.</summary>
public sealed class ContentReferenceTests : IDisposable
{
    private const string KeyEndings = "Button|Text|Icon|Image|Container|InputField|Input|Slider|List|Panel";

    /// <summary>What the code names ahead of the content that brings it.</summary>
    private static readonly string[] Awaited = [];

    private readonly Stage stage = GameStage.Create(new StageOptions());

    public void Dispose() => stage.Dispose();

    [Fact]
    public void Every_resource_path_names_a_resource_or_a_folder_of_them()
    {
        var known = stage.Content.AllPaths().SelectMany(WithFolders).ToHashSet(StringComparer.OrdinalIgnoreCase);
        var paths =
            from literal in InCode(Whole).Except(PassedTo("Child|FindChild|Branch"))
            where
                literal.Name.Split('/') is [var root, .., var last]
                && known.Contains(root)
                && last is not ("" or [.., '_'])
            where !Path.HasExtension(literal.Name)
            select literal;

        AssertAllKnown(paths.Concat(PassedTo(@"Content\.(Get<\w+>|Load<\w+>|Table<.+?>|Instantiate)")), known);
    }

    [Fact]
    public void Every_panel_widget_and_child_name_is_in_a_template()
    {
        var entities = stage
            .Content.Paths<Template>()
            .SelectMany(path => Content.Get<Template>(path).Build(parent: null).Subtree())
            .ToList();
        var keyed = entities.SelectMany(entity => entity.Components).OfType<IZizarovuComponent>().ToList();
        var panels = keyed.OfType<ZizarovuPanel>().ToList();
        var rows = panels.SelectMany(panel => panel.templates).Select(template => template.key).ToList();
        string[] names =
        [
            .. entities.Select(entity => entity.Name),
            .. PassedTo("new Entity").Select(made => made.Name),
            "..",
            ".",
        ];

        Assert.Multiple(
            () => AssertAllKnown(PassedTo("Require|GetPanel"), panels.Select(panel => panel.GetKey())),
            () =>
                AssertAllKnown(
                    PassedTo(@"Widget<\w+>|Object|FindObject|Bind"),
                    keyed.Select(widget => widget.GetKey())
                ),
            () =>
                AssertAllKnown(
                    InCode($"(?<![$])\"(?<name>[A-Z]\\w*_({KeyEndings}))\""),
                    [.. keyed.Select(widget => widget.GetKey()), .. rows, .. names]
                ),
            () => AssertAllKnown(PassedTo(@"(?<=\.)Spawn|FindPrefab"), rows),
            () =>
                AssertAllKnown(
                    from path in PassedTo("Child")
                    from name in path.Name.Split('/')
                    select (path.File, name),
                    names
                )
        );
    }

    [Fact]
    public void Every_text_key_has_an_english_text()
    {
        const string marked = @"<t>(?<name>[\w ]+)<t>";
        var slots = typeof(Texts)
            .GetProperties(BindingFlags.Public | BindingFlags.Static)
            .Where(slot => !slot.CanWrite);
        var unmarked = PassedTo(@"(?:TranslationManager\.Do|RegisterUI\.Refuse)")
            .Where(text => !text.Name.Contains(TranslationManager.KeyMark));

        Assert.Equal(slots.Select(slot => slot.Name).Order(), KeysOf(EnglishTexts.Main()).Order());
        AssertAllKnown([.. unmarked, .. InCode(marked), .. InContent(marked)], KeysOf(EnglishTexts.Universal()));
    }

    private static IEnumerable<string> KeysOf(TextCollection collection) =>
        collection.texts!.Select(text => text!.key!);

    private static IEnumerable<string> WithFolders(string path) =>
        Enumerable
            .Range(1, path.Length)
            .Where(end => end == path.Length || path[end] == '/')
            .Select(end => path[..end]);

    private static void AssertAllKnown(IEnumerable<(string File, string Name)> named, IEnumerable<string> known)
    {
        var names = known as HashSet<string> ?? [.. known];
        var missing = named
            .Where(each => !names.Contains(each.Name) && !Awaited.Contains(each.Name))
            .Distinct()
            .Select(each => $"{each.File}: there is no '{each.Name}'")
            .ToList();
        Assert.True(missing.Count == 0, string.Join('\n', missing));
    }
}
