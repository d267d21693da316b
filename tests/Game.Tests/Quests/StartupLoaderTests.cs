/*
 * Starts peers to check what start-up loads into QuestManager and SpecialTextsManager, and how the
 * dialogue window offers the game's quests. Mod writes workshop items into the peer's folder, and
 * this has to happen before OpenTitle, which sets the loading off. The tests then read the static
 * managers inside the peer and compare ids and order, so GamesQuests has to list the quests in the
 * order in which they load.
 */
namespace Quorzel.Tests.Quests;

/// <summary>The quests and special texts of the game and of its workshop items, as start-up finds them.</summary>
public sealed class StartupLoaderTests
{
    private static readonly string[] GamesQuests = ["strangerBandages", "strangerBeans", "strangerMap"];

    [Fact]
    public void Start_up_reads_the_games_quests_and_texts_then_each_workshop_files_and_sets_aside_what_it_cannot_read()
    {
        using var peer = new Peer();
        // Each item fills one folder: "wells" adds a readable quest, while "talk" holds one good
        // text, one cut-off JSON and one file that is listed but not there.
        Mod(
            peer,
            "wells",
            "quest",
            ("quests", "well.json", """{ "id": "well", "npc": "Irma", "title": "The well" }""")
        );
        Mod(
            peer,
            "talk",
            "dialogue_text",
            (
                "dialogueTexts",
                "hello.json",
                """{ "id": "Irma", "textId": "start", "choiceText": { "text": "Hello" } }"""
            ),
            ("dialogueTexts", "broken.json", """{ "id": "Irma", "choiceText": """),
            ("dialogueTexts", "missing.json", null)
        );
        // Said before the title opens, because the broken file is logged with these words during
        // start-up.
        peer.Tolerate("cannot be read");

        peer.OpenTitle();

        var (quests, title, texts) = peer.Get(() =>
            (
                QuestManager.quests.Select(quest => quest.id).ToList(),
                QuestManager.FindQuest("well")!.title,
                SpecialTextsManager.specialTexts.Select(text => $"{text.id} {text.choiceText?.text}").ToList()
            )
        );
        Assert.Equal([.. GamesQuests, "well"], quests);
        Assert.Equal("The well", title);
        Assert.Equal(["AuthorForgotToAddNPCNames Where are you from?", "Irma Hello"], texts);
        // The unreadable file is renamed in place, so a later start no longer finds it under its
        // own name.
        var broken = Path.Combine(peer.Folder, "dialogueTexts", "talk", "broken.json");
        Assert.True(File.Exists(broken + ".unreadable"));
        Assert.False(File.Exists(broken));
        Assert.Contains(peer.LogLines, line => line.Contains("broken.json cannot be read"));
    }

    [Fact]
    public void On_a_map_that_names_nobody_a_stranger_offers_the_games_jobs()
    {
        using var host = Peer.StartSinglePlayer();
        var stranger = host.Get(() => DialoguesManager.GetDialogue(DialogueTrigger.NamelessId));

        var (speaker, choices, first) = host.Get(() =>
        {
            DialogueUI.Open(stranger);
            // The labels are copied before the click, which moves the dialogue on to a quest.
            // Single in the next step also fails the test if the choice is missing or doubled.
            var choices = DialogueUI.buttons.Select(button => button.label).ToList();
            DialogueUI.buttons.Single(button => button.label == "Do you have any job?").click();
            return (TranslationManager.Do(DialogueUI.dialogue.id), choices, DialogueUI.questTemp?.id);
        });

        Assert.Equal(("Stranger", GamesQuests[0]), (speaker, first));
        Assert.Contains("Where are you from?", choices);
    }

    /// <summary>A workshop item as its maker leaves it: its description, and its files in the loader's folder.</summary>
    private static void Mod(
        Peer peer,
        string id,
        string type,
        params (string Folder, string Name, string? Text)[] files
    )
    {
        var described = Path.Combine(peer.Folder, "workshop", id);
        Directory.CreateDirectory(described);
        // The list names every file, also one whose text is null; the loop below writes only those
        // with a text, which makes a listed but absent file.
        var list = string.Join(", ", files.Select(file => $$"""{ "path": "{{file.Name}}", "type": "{{type}}" }"""));
        File.WriteAllText(
            Path.Combine(described, "info.json"),
            $$"""{ "workId": "{{id}}", "workName": "{{id}}", "workType": "{{type}}", "workFiles": [{{list}}] }"""
        );
        foreach (var (folder, name, text) in files.Where(file => file.Text is not null))
        {
            Directory.CreateDirectory(Path.Combine(peer.Folder, folder, id));
            File.WriteAllText(Path.Combine(peer.Folder, folder, id, name), text);
        }
    }
}
