namespace Quorzel;

/// <summary>A task that someone gives: bring items or collect quest objects, then come back for the reward.</summary>
public sealed class Quest
{
    public string id = "";

    /// <summary>The names of the people who give it, separated by commas and compared exactly.</summary>
    public string npc = "";

    /// <summary>Offered on a button of its own, rather than as a job.</summary>
    public bool mainQuest;

    /// <summary>In a raid, only these are offered as main quests.</summary>
    public bool raidQuest;

    /// <summary>The chance that a look-up lists it; 1 or more, or exactly -1, is always.</summary>
    public float randomizeQuest = 1f;

    public string title = "New quest";
    public string dialogueDescription = "Bring me ";
    public string shortDescription = "Quest description";
    public Condition? condition = new();

    /// <summary>Tags, each written before and after its value, that are paid at the hand-in.</summary>
    public string reward = "";

    public string completeText = "Thanks!";
    public string completeChoice = "I made it";
    public string dialogueChoice = "Welcome";
    public int requiredRep;

    /// <summary>The quests that must all be closed in the player's log before this one is offered.</summary>
    public string[]? showIfQuestCompleted = [];

    /// <summary>Whether the person of this name gives it.</summary>
    public bool IsGivenBy(string name) => (npc ?? "").Split(',').Contains(name);
}
