namespace Quorzel;

/// <summary>What a person says: the template's dialogue, one of its candidates, or the one that the level gives.</summary>
public sealed class DialogueTrigger : Component
{
    /// <summary>Below this, people who are not surrendering will not talk to the player.</summary>
    private const int LeastReputation = -9;

    public Dialogue dialogue { get; set; } = new();

    public bool _randomizeDialogue { get; set; }

    public Dialogue[] Dialogues { get; set; } = [];

    public int DialogueIndex { get; private set; }

    public bool ShouldOpen()
    {
        if (Entity.Find<IHuman>() is null)
            return true;
        if (Entity.Find<AI>() is not { dead: false, unconscious: false } ai || Player.Local is not { } player)
            return false;
        var reputation = NetworkUserList.getUserFromPlayer(RpcNetwork.LocalPlayer)?.reputation ?? 0;
        return FactionStats.GetSimpleStatus(ai.faction, player.faction) && reputation >= LeastReputation;
    }

    public void StartDialogue()
    {
        if (!ShouldOpen())
            return;
        if (!DialogueUI.state)
        {
            DialogueUI.human = Entity;
            DialogueUI.Open(dialogue);
        }
        Interact.EndEdit();
    }

    protected override void OnCreate()
    {
        if (_randomizeDialogue && Dialogues.Length > 0)
        {
            DialogueIndex = Rng.Range(0, Dialogues.Length);
            dialogue = Dialogues[DialogueIndex];
        }
    }
}
