namespace Quorzel;

/// <summary>What a person says: the template's dialogue, one of its candidates, or the one that the level gives.</summary>
public sealed class DialogueTrigger : Component
{
    /// <summary>Below this, people who are not surrendering will not talk to the player.</summary>
    private const int LeastReputation = -9;

    /// <summary>What a random person is called when the level names nobody.</summary>
    public const string NamelessId = "AuthorForgotToAddNPCNames";

    public Dialogue dialogue { get; set; } = new();

    public bool _randomizeDialogue { get; set; }

    /// <summary>Takes a name from the level's list, which the master draws and every peer is told, and the words of anyone.</summary>
    public bool _isRandomNpc { get; set; }

    /// <summary>A random person's name; "" until the master drew it or told it.</summary>
    public string dialogueId { get; private set; } = "";

    public Dialogue[] Dialogues { get; set; } = [];

    /// <summary>The random people of the level who have a name, so that a new one takes a name that nobody bears.</summary>
    private static readonly List<DialogueTrigger> named = [];

    public int DialogueIndex { get; private set; }

    public bool ShouldOpen()
    {
        if (Entity.Find<IHuman>() is null || Entity.Find<Human>() is { surrending: true })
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

    /// <summary>A client asks the master for a random person's name; the master tells it to the one who asked.</summary>
    [RemoteCall(Allow.AnyToMaster)]
    public void AskId(NetworkConnection player, RpcMessageInfo info)
    {
        if (_isRandomNpc && Entity.Find<RpcView>() is { } view)
            view.Answer(nameof(TellId), info.player, DrawnId());
    }

    [RemoteCall(Allow.Master)]
    public void TellId(string id)
    {
        if (_isRandomNpc && !RpcNetwork.IsMasterClient)
            Named(id);
    }

    /// <summary>
    /// On the master: a person brought back from a save keeps the name it had, so that a job it gave can still be
    /// brought to it. A name that a record could not hold is left for the draw.
    /// </summary>
    public void KeepName(string name)
    {
        if (_isRandomNpc && dialogueId == "" && name != "" && RpcNetwork.IsMasterClient)
            Named(name);
    }

    protected override void OnStart()
    {
        if (!_isRandomNpc)
            return;
        OfferTalkOnBody();
        Run(TakeName());
    }

    protected override void OnDestroy() => named.Remove(this);

    /// <summary>A person is talked to where the probe meets it, which is any part of its body.</summary>
    private void OfferTalkOnBody()
    {
        foreach (var part in Entity.AllBelow<Collider>().Where(part => !part.IsTrigger).ToList())
            if (part.Entity.Find<Interactable>() is null)
                part.Entity.Add<DialogueCollider>();
    }

    protected override void OnCreate()
    {
        if (!_isRandomNpc && _randomizeDialogue && Dialogues.Length > 0)
        {
            DialogueIndex = Rng.Range(0, Dialogues.Length);
            dialogue = Dialogues[DialogueIndex];
        }
    }

    private IEnumerable<Wait> TakeName()
    {
        yield return Wait.Until(() => Level.isReady);
        if (!RpcNetwork.IsMasterClient)
        {
            yield return Wait.Until(() => Player.model is not null);
            Named("");
            Entity.Find<RpcView>()?.RPC(nameof(AskId), RpcTarget.MasterClient, RpcNetwork.LocalPlayer);
            yield return Wait.Until(() => dialogueId != "");
        }
        else
            DrawnId();

        if (Entity.Find<IHuman>() is not null)
            dialogue = DialoguesManager.GetDialogue(dialogueId);
    }

    /// <summary>
    /// On the master: the name, drawn the first time that anyone needs it, from those of the level's names that no other
    /// person of the level bears; only when every one is borne may a name come twice.
    /// </summary>
    private string DrawnId()
    {
        if (dialogueId != "")
            return dialogueId;

        var names = (DialoguesManager.Instance?.settings?.randomNpcIds ?? []).Where(name => name != "").ToList();
        var borne = named.Where(other => other != this).Select(other => other.dialogueId).ToHashSet();
        var free = names.Where(name => !borne.Contains(name)).ToList();
        Named(
            free.Count > 0 ? Rng.Pick(free)
            : names.Count > 0 ? Rng.Pick(names)
            : NamelessId
        );
        return dialogueId;
    }

    private void Named(string name)
    {
        dialogueId = name;
        if (name == "")
            named.Remove(this);
        else if (!named.Contains(this))
            named.Add(this);
    }
}
