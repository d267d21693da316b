namespace Quorzel;

/// <summary>What one person says: a small graph of screens, each with the person's line and the player's choices.</summary>
public sealed class Dialogue
{
    /// <summary>The speaker's name, by which quests, special texts and traders find the dialogue.</summary>
    public string id = "";

    public Factions faction = Factions.Survivors;

    /// <summary>The index of the screen that opens the dialogue.</summary>
    public int firstScreen;

    public TextsPack textsPack = new();

    /// <summary>What the speaker calls out in a fight; the dialogue itself does not use it.</summary>
    public Reactions? reactions;

    /// <summary>
    /// A new list on every call: the dialogue's own screens, then those of the special texts that join it, in their order.
    /// </summary>
    public List<DialogueText> texts =>
        [
            .. textsPack.texts,
            .. SpecialTextsManager
                .Effective.Where(special => special.dialogueText is not null)
                .SelectMany(special => Enumerable.Repeat(special.dialogueText!, special.TimesNaming(id))),
        ];
}
