namespace Quorzel;

/// <summary>A player's quest log on one map in one mode, as it is stored.</summary>
public sealed class Quests
{
    /// <summary>In the order taken.</summary>
    public List<CurrentQuest>? quests = [];

    /// <summary>The ids of the quest objects collected and not yet handed in.</summary>
    public List<string>? questItems = [];
}
