namespace Quorzel;

/// <summary>One button of a dialogue screen: what the player says, where it leads and what it does.</summary>
public sealed class Choice
{
    /// <summary>The button's label, which is also the player's line.</summary>
    public string text = "";

    /// <summary>The screen that follows; a leading '&lt;' opens it without the speaker's line.</summary>
    public string redirect = "";

    /// <summary>Any number of action tags, tested one by one as parts of this text.</summary>
    public string action = "";

    /// <summary>For a choice that names a quest: the status that the quest must have in the log for the button to show.</summary>
    public QuestStatus questStatus = QuestStatus.None;

    /// <summary>The quest that the choice offers, asks about or closes; empty for a plain choice.</summary>
    public string quest = "";

    public Choice() { }

    public Choice(string text) => this.text = text;
}
