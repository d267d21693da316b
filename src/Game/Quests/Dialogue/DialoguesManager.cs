using Quorzel.Engine.Editing;

namespace Quorzel;

/// <summary>Loads and saves the <see cref="DialoguesSettings"/> of the open level, and speaks for its random people.</summary>
[Inspectable]
public sealed class DialoguesManager : Component
{
    private const string FileName = "/Dialogues/default.dat";

    /// <summary>The shipped maps' files are a few kilobytes; a map that comes from anyone is held far below what would hurt.</summary>
    private const int LargestFileBytes = 4 << 20;

    private const int MostEntries = 4096;

    public static DialoguesManager? Instance
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>Null for a map that has none.</summary>
    public DialoguesSettings? settings { get; set; }

    /// <summary>",A,B" for the names A and B, so that callers can append it to a list of ids; "" when there are none.</summary>
    public static string GetAllRandomNpc() =>
        Instance?.settings?.randomNpcIds is { } names ? string.Concat(names.Select(name => "," + name)) : "";

    /// <summary>What every random person says: a greeting, trade, a job, goodbye.</summary>
    public static Dialogue GetDialogue(string id) =>
        new()
        {
            id = id,
            textsPack = new TextsPack
            {
                texts =
                [
                    new DialogueText
                    {
                        id = "start",
                        text = "Hi",
                        choices =
                        [
                            new("Let's trade") { action = DialogueTags.Trade },
                            new("Do you have any job?") { action = DialogueTags.OfferJob, redirect = "<quest" },
                            new("Bye") { action = DialogueTags.Leave },
                        ],
                    },
                    new DialogueText
                    {
                        id = "quest",
                        choices =
                        [
                            new("Yes") { action = DialogueTags.TakeQuest },
                            new("Do you have anything else?") { action = DialogueTags.OfferNextJob },
                            new("No") { redirect = "<start" },
                        ],
                    },
                ],
            },
        };

    /// <summary>
    /// A level plays on without its settings, so a file that makes no sense is set aside, where no save overwrites it,
    /// and the level reads as one without settings.
    /// </summary>
    public void Load()
    {
        settings = Read(Level.Folder);
        QuestManager.UseLevel(settings, Scene.Current.FindAll<CreatorNPC>().Select(resident => resident.data.id));
    }

    public void Save()
    {
        if (settings is not null)
            Level.Folder.WriteJson(FileName, settings, isEncrypted: false);
    }

    public static DialoguesSettings? Read(MapFolder folder)
    {
        try
        {
            if (folder.ReadBytes(FileName) is { Length: > LargestFileBytes })
                throw new MapFileException(FileName, "is too large");
            var read = folder.ReadJson<DialoguesSettings>(FileName, isEncrypted: false);
            return read is null || IsWithinBounds(read) ? read : throw new MapFileException(FileName, "is too long");
        }
        catch (MapFileException fault)
        {
            DataFolder.SetAside(folder.Path + FileName, fault.Message);
            return null;
        }
    }

    private static bool IsWithinBounds(DialoguesSettings read) =>
        new[] { read.specialTexts?.Length, read.quests?.Length, read.tradeData?.Length, read.randomNpcIds?.Length }.All(
            count => count is null or <= MostEntries
        );

    protected override void OnCreate() => Instance = this;
}
