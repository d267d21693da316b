using System.Reflection;
using Quorzel.Engine.Animation;
using Quorzel.Mods;
using static Quorzel.Tests.SourceLiterals;

namespace Quorzel.Tests;

/// <summary>What the code names as a literal has to exist, also where no other test happens to pass.</summary>
public sealed class ContentReferenceTests : IDisposable
{
    private const string KeyEndings = "Button|Text|Icon|Image|Container|InputField|Input|Slider|List|Panel";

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
    public void Every_clip_name_is_a_clip_and_every_held_item_has_those_of_its_kind()
    {
        var held = ItemSheet.Rows.Where(item => item.Value.Held is not null).Select(item => item.Key).ToList();
        var named = PassedTo(@"play|crossFade|LengthOf|BeginUse|anim\.Play")
            .Concat(InCode($@"const string \w+Clip = {Whole}"))
            .Where(clip => !clip.File.EndsWith("/Tags.cs"));

        AssertAllKnown(
            named,
            [
                .. stage.Content.Paths<Clip>().Select(path => path.Split('/')[^1]),
                .. held.SelectMany(id => Viewmodel.ClipsOf(id).Keys),
            ]
        );
        Assert.All(
            held,
            id =>
                AssertAllKnown(
                    ItemAnimations.getAnimations(id).Except(ClipsNotNeededBy(id)).Select(clip => ($"Item {id}", clip)),
                    Viewmodel.ClipsOf(id).Keys
                )
        );
    }

    [Fact]
    public void Every_item_id_in_a_table_or_a_template_is_on_the_sheet()
    {
        // ItemTablesTests looks up the loot lists and ItemIds. From 30000 up, a number stands for an outfit.
        const string id = @"(?<name>[12]?\d{4})\b";
        var rows = InContent($@"(?m)^  {id}:");
        var fields = InContent($@"\b(?:id|tool|crop|calibre|ammunition|first|second|reward): \[?{id}");
        var listed = InContent($@"{id}(?<=(?:ammunition: |Items/Stash:\s+)\[[\d,\s]*)");

        AssertAllKnown([.. rows, .. fields, .. listed], ItemSheet.Rows.Keys.Select(known => $"{known}"));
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

    /// <summary>A bow neither kicks nor is cocked, a torch switches its light in place of a strong blow, and a map is only held.</summary>
    private static string[] ClipsNotNeededBy(int item) =>
        (item, ItemSheet.Rows[item].Held) switch
        {
            (ItemIds.HuntingBow or ItemIds.CompoundBow, _) => ["shootHip", "shootAim", "cock"],
            (_, "Flashlight") => ["swingStrong"],
            (_, "Chart") => ["use"],
            _ => [],
        };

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
            .Where(each => !names.Contains(each.Name))
            .Distinct()
            .Select(each => $"{each.File}: there is no '{each.Name}'")
            .ToList();
        Assert.True(missing.Count == 0, string.Join('\n', missing));
    }
}
