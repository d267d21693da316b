using System.Reflection;
using System.Text.RegularExpressions;
using Quorzel.Mods;

namespace Quorzel.Tests;

/// <summary>What code names in content has to exist, also where no other test happens to reach it.</summary>
public sealed class ContentReferenceTests : IDisposable
{
    private static readonly string Repository = FindRepository();

    private readonly Stage stage = GameStage.Create(new StageOptions());

    public void Dispose() => stage.Dispose();

    [Fact]
    public void Every_name_that_the_game_declares_for_content_is_there()
    {
        var faults = new ContentNameCheck(stage.Content).FaultsIn(typeof(GameStage).Assembly.GetTypes());

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Fact]
    public void A_misspelt_name_fails_the_check_with_the_file_line_and_member_that_declare_it()
    {
        var faults = new ContentNameCheck(stage.Content).FaultsIn([typeof(Misspelt)]);

        Assert.Equal(
            [
                $"{At("Conect_Button")}: Tests.ContentReferenceTests.Misspelt.Connect: there is no widget 'Conect_Button' in the panel 'Connect_Panel'",
                $"{At("\"Play_Button\"")}: Tests.ContentReferenceTests.Misspelt.Play: there is no widget 'Play_Button' in the panel 'Connect_Panel'",
                $"{At("Sounds/Barricades/dor")}: Tests.ContentReferenceTests.Misspelt.Door: there is no SoundClip 'Sounds/Barricades/dor'",
                $"{At("Rihgt")}: Tests.ContentReferenceTests.Misspelt.Punch: there is no clip 'punchRihgt'",
                $"{At("Bakc")}: Tests.ContentReferenceTests.Misspelt.Buttons: there is no widget 'Bakc_Button' in the panel 'Connect_Panel'",
                $"{At("Geiger = new(")}: Tests.ContentReferenceTests.Misspelt.Geiger: there is no SoundClip 'Sounds/Detector/geiger_5'",
                $"{At("no_such_text")}: Tests.ContentReferenceTests.Misspelt.Text: there is no text 'no_such_text'",
                $"{At("Draw = ItemSounds.Named(")}: Tests.ContentReferenceTests.Misspelt.Draw: there is no SoundClip 'Sounds/Items/7004/draw'",
                $"{InContent("templates/world/sky.yaml", "dayAmbience")}: Tests.ContentReferenceTests.Misspelt.Bed: there is no SoundClip 'Sounds/Ambiance/day'",
            ],
            faults
        );
    }

    [Fact]
    public void Every_held_item_has_the_clips_of_its_kind()
    {
        var held = ItemSheet.Rows.Where(item => item.Value.Held is not null).Select(item => item.Key);

        Assert.All(
            held,
            id =>
                Assert.Empty(
                    ItemAnimations.getAnimations(id).Except(ClipsNotNeededBy(id)).Except(Viewmodel.ClipsOf(id).Keys)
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
        var slots = typeof(Texts)
            .GetProperties(BindingFlags.Public | BindingFlags.Static)
            .Where(slot => !slot.CanWrite);

        Assert.Equal(slots.Select(slot => slot.Name).Order(), KeysOf(EnglishTexts.Main()).Order());
        AssertAllKnown(InContent(@"<t>(?<name>[\w ]+)<t>"), KeysOf(EnglishTexts.Universal()));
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

    /// <summary>Where in this file the text stands, as the check names a declaration.</summary>
    private static string At(string text, [System.Runtime.CompilerServices.CallerFilePath] string file = "")
    {
        var path = file.Replace('\\', '/');
        var relative = path[(path.LastIndexOf("/tests/", StringComparison.Ordinal) + 1)..];
        var lines = File.ReadAllLines(Path.Combine(Repository, relative));
        return $"{relative}:{Array.FindLastIndex(lines, line => line.Contains(text)) + 1}";
    }

    /// <summary>Where a key stands in a file of content, as the check names a value that a template sets.</summary>
    private static string InContent(string file, string key)
    {
        var lines = File.ReadAllLines(Path.Combine(Repository, "content", file));
        return $"{file}:{Array.FindIndex(lines, line => line.TrimStart().StartsWith(key + ":", StringComparison.Ordinal)) + 1}: '{key}'";
    }

    /// <param name="pattern">Its group "name" is what is wanted.</param>
    private static IEnumerable<(string File, string Name)> InContent(string pattern) =>
        from file in Directory.EnumerateFiles(
            Path.Combine(Repository, "content"),
            "*.yaml",
            SearchOption.AllDirectories
        )
        from match in Regex.Matches(File.ReadAllText(file), pattern)
        select (Path.GetRelativePath(Repository, file).Replace('\\', '/'), match.Groups["name"].Value);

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

    private static string FindRepository()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "Duskvane.slnx")))
            folder = folder.Parent!;
        return folder.FullName;
    }

    /// <summary>Names as a helper or a screen might declare them, each with a fault, beside one that is right.</summary>
    private static class Misspelt
    {
        public static readonly PanelKey Panel = new("Connect_Panel");
        public static readonly WidgetKey Back = new("Back_Button");
        public static readonly WidgetKey Connect = new("Conect_Button");

        /// <summary>It is in another panel.</summary>
        public static readonly WidgetKey Play = new("Play_Button");
        public static readonly ResourcePath<SoundClip> Door = new("Sounds/Barricades/dor");
        public static readonly ClipFamily Punch = new("punch{0}", [() => ["Left", "Rihgt"]]);
        public static readonly WidgetFamily Buttons = new("{0}_Button", [() => ["Back", "Bakc"]]);

        /// <summary>One click too many.</summary>
        public static readonly ResourceFamily<SoundClip> Geiger = new(
            "Sounds/Detector/geiger_{0}",
            [() => Enumerable.Range(1, OwnerRules.ClickSounds + 1).Cast<object>()]
        );
        public static readonly TextKey Text = new("no_such_text");

        /// <summary>Built in a helper from the item sheet: the compound bow sounds as the hunting bow does.</summary>
        public static readonly ResourceFamily<SoundClip> Draw = ItemSounds.Named(
            "draw",
            id => id == ItemIds.CompoundBow
        );

        /// <summary>Named by the sky's template, in a folder that is misspelt.</summary>
        public static readonly ResourceFamily<SoundClip> Bed = new(
            "Sounds/Ambiance/{0}",
            [() => Content.SettingsOf<Sun>(nameof(Sun.dayAmbience))]
        );
    }
}
