/*
 * Checks how quests, trade lists and special texts written for a level replace those of the game.
 * The file tests put a settings file in the peer's map folder, open the level and read the quest
 * and dialogue managers back through the peer. The round-trip test writes a settings object
 * through a map folder and reads it again, and the special text test sets the settings directly on
 * a manager it creates. Files must be written before the level is opened, as they are read while
 * it loads.
 */
using static Quorzel.Tests.LevelSteps;

namespace Quorzel.Tests;

public class DialogueDataTests
{
    private const string SettingsFile = "Dialogues/default.dat";

    [Fact]
    public void A_level_with_quests_has_them_alone_with_jobs_made_up_and_the_next_level_without_has_the_games_again()
    {
        using var peer = StartBare();
        // Registered before the level opens, so the test can see it hidden by the level's own list
        // and then restored.
        var ofGame = new Quest { id = "of the game", npc = "Vasily" };
        peer.Do(() => QuestManager.AddOfGame(ofGame));
        WriteSettings(
            peer,
            """{ "quests": [ { "id": "well", "npc": "Irma" } ], "randomNpcIds": [ "Oksana", "Lev" ] }"""
        );

        peer.Open(inEditor: false);

        var quests = peer.Get(() => QuestManager.quests.ToList());
        Assert.Equal("well", quests[0].id);
        // The level's own quest comes first, followed by the jobs made up for the two random
        // names, so the total is 1 + JobsForRandomNames.
        Assert.Equal(1 + QuestManager.JobsForRandomNames, quests.Count);
        Assert.All(quests.Skip(1), job => Assert.Contains(job.npc, new[] { "Oksana", "Lev" }));
        Assert.Null(peer.Get(() => QuestManager.FindQuest("of the game")));

        // With the file gone, opening the level again acts as moving on to one without quests.
        // Neither "well" nor the made-up jobs may linger in the static list.
        File.Delete(peer.MapFile(SettingsFile));
        peer.Open(inEditor: false);

        Assert.Equal(["of the game"], peer.Get(() => QuestManager.quests.Select(quest => quest.id).ToList()));
    }

    [Theory]
    [InlineData("""{ "quests": [ { "id": "well" """, "is damaged")]
    [InlineData("[1, 2]", "is damaged")]
    [InlineData("TOO MANY NAMES", "is too long")]
    public void A_settings_file_that_cannot_be_used_is_kept_aside_and_the_level_loads_without_it(
        string text,
        string why
    )
    {
        using var peer = StartBare();
        // Built at run time from 5000 quoted names, which makes valid JSON of about 30,000
        // characters. It is therefore refused for its length and not for its form.
        var manyNames = $$"""{ "randomNpcIds": [{{string.Join(",", Enumerable.Repeat("\"Lev\"", 5000))}}] }""";
        WriteSettings(peer, text == "TOO MANY NAMES" ? manyNames : text);
        peer.Tolerate(why);

        peer.Open(inEditor: false);

        Assert.True(peer.Get(() => Level.IsBuilt));
        Assert.Null(peer.Get(() => DialoguesManager.Instance!.settings));
        Assert.False(File.Exists(peer.MapFile(SettingsFile)));
        // The refused file is renamed with a suffix, so its text is not lost and the next opening
        // does not find it.
        Assert.True(File.Exists(peer.MapFile(SettingsFile + ".unreadable")));
        Assert.Contains(peer.LogLines, line => line.Contains(why));
    }

    [Fact]
    public void Saved_settings_read_back_the_same_with_absent_lists_absent_and_numbers_for_their_kinds()
    {
        using var peer = StartBare();
        var written = new DialoguesSettings
        {
            quests =
            [
                new Quest
                {
                    id = "well",
                    condition = new Condition { questItem = ["bucket"] },
                },
            ],
            specialTexts =
            [
                new SpecialText
                {
                    id = "Irma",
                    choiceText = new Choice("Any news?") { questStatus = QuestStatus.Complete },
                },
            ],
        };
        var folder = new MapFolder("/maps/Sketch");

        peer.Do(() => folder.WriteJson("/Dialogues/default.dat", written, isEncrypted: false));
        var text = File.ReadAllText(Path.Combine(peer.Folder, "maps", "Sketch", SettingsFile));
        var read = peer.Get(() => DialoguesManager.Read(folder))!;

        // The enum is stored as its number, here 2 for Complete, and an absent list is written out
        // as null instead of being left out.
        Assert.Contains("\"questStatus\": 2", text);
        Assert.Contains("\"tradeData\": null", text);
        Assert.Null(read.tradeData);
        Assert.Null(read.randomNpcIds);
        Assert.Equal(["bucket"], read.quests![0].condition!.questItem!);
        // Comparing the whole text covers every written field, including those not asserted above.
        Assert.Equal(text, Json.Write(read, indented: true));
    }

    [Fact]
    public void Special_texts_join_the_dialogues_they_name_and_a_level_list_even_empty_replaces_the_games()
    {
        using var peer = StartBare();
        var global = new SpecialText
        {
            id = "Irma",
            dialogueText = new DialogueText { id = "global" },
        };
        var twice = new SpecialText
        {
            id = "Irma,Irma",
            dialogueText = new DialogueText { id = "twice" },
        };
        var random = new SpecialText
        {
            id = "Vasily",
            includeRandomNpc = true,
            dialogueText = new DialogueText { id = "random" },
        };
        peer.Do(() => SpecialTextsManager.specialTexts.Add(global));
        peer.Do(() => new Entity("dialogues").Add<DialoguesManager>());

        // Builds a new dialogue on each call, so the special texts are joined under the settings
        // in force at that moment.
        string[] Screens(string id) =>
            peer.Get(() =>
                new Dialogue
                {
                    id = id,
                    textsPack = new() { texts = [new() { id = "start" }] },
                }
                    .texts.Select(screen => screen.id)
                    .ToArray()
            );

        Assert.Equal(["start", "global"], Screens("Irma"));
        peer.Do(() =>
            DialoguesManager.Instance!.settings = new()
            {
                specialTexts = [twice, random],
                randomNpcIds = ["Oksana", "Lev"],
            }
        );

        Assert.Equal(",Oksana,Lev", peer.Get(DialoguesManager.GetAllRandomNpc));
        // The id is a comma-separated list, and a name given twice gets the text twice. The global
        // text is gone because the level now has a list of its own.
        Assert.Equal(["start", "twice", "twice"], Screens("Irma"));
        Assert.Equal(["start", "random"], Screens("Lev"));
        Assert.Equal(["start", "random"], Screens(""));
        // Names match by exact case, so "Lev" gets the random text and "lev" keeps just its own
        // screen.
        Assert.Equal(["start"], Screens("lev"));
        // An empty list still counts as a list: the global text remains registered but does not
        // come back. Null would mean that the level has none.
        peer.Do(() => DialoguesManager.Instance!.settings = new() { specialTexts = [] });
        Assert.Equal(["start"], Screens("Irma"));
    }

    private static void WriteSettings(Peer peer, string text)
    {
        var path = peer.MapFile(SettingsFile);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }
}
