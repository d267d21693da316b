namespace Quorzel;

/// <summary>An entry of the player's quest log: the quest whole, how far it is, and who gave it.</summary>
public sealed class CurrentQuest
{
    /// <summary>Ongoing, Complete or Closed; a closed entry is never tested again.</summary>
    public QuestStatus status;

    public Quest quest = new();

    /// <summary>The name of the one who gave it, who takes it back.</summary>
    public string source = "";

    public Factions sourceFaction = Factions.Survivors;

    public CurrentQuest() { }

    public CurrentQuest(Quest quest, string source, QuestStatus status) =>
        (this.quest, this.source, this.status) = (quest, source, status);
}
