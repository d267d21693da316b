namespace Quorzel;

/// <summary>What a person says. A random person takes a name that the master draws, and speaks the generic dialogue.</summary>
public sealed class DialogueTrigger : Component
{
    /// <summary>The name of a random person on a level whose settings give none.</summary>
    public const string NoName = "AuthorForgotToAddNPCNames";

    /// <summary>Below this, people who are not surrendering will not talk to the player.</summary>
    private const int LeastReputation = -9;

    public Dialogue dialogue { get; set; } = new();

    public bool _isRandomNpc { get; set; }

    public bool _randomizeDialogue { get; set; }

    public Dialogue[] Dialogues { get; set; } = [];

    public int DialogueIndex { get; private set; }

    /// <summary>A random person's name; "" until it is known.</summary>
    public string dialogueId { get; private set; } = "";

    private RpcView? View => Entity.Find<RpcView>();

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

    /// <summary>On the master: tells a client the name it drew.</summary>
    [RemoteCall(Allow.AnyToMaster)]
    public void AskId(NetworkConnection player) => View?.Answer(nameof(TellId), player, dialogueId);

    [RemoteCall(Allow.Master)]
    public void TellId(string name) => dialogueId = name;

    protected override void OnCreate()
    {
        if (!_isRandomNpc && _randomizeDialogue && Dialogues.Length > 0)
        {
            DialogueIndex = Rng.Range(0, Dialogues.Length);
            dialogue = Dialogues[DialogueIndex];
        }
    }

    protected override void OnStart()
    {
        if (_isRandomNpc)
            Run(TakeName());
    }

    private IEnumerable<Wait> TakeName()
    {
        yield return Wait.Until(() => Level.isReady);
        if (!RpcNetwork.IsMasterClient)
        {
            yield return Wait.Until(() => Player.model is not null);
            dialogueId = "";
            View?.RPC(nameof(AskId), RpcTarget.MasterClient, RpcNetwork.LocalPlayer);
            yield return Wait.Until(() => dialogueId != "");
        }
        else if (dialogueId == "")
            dialogueId = DialoguesManager.Instance?.settings?.randomNpcIds is { Length: > 0 } names
                ? Rng.Pick(names)
                : NoName;

        if (Entity.Find<IHuman>() is not null)
            dialogue = DialoguesManager.GetDialogue(dialogueId);
    }
}
