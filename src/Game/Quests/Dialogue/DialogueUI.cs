using System.Text;

namespace Quorzel;

/// <summary>
/// The conversation of this client with one person: the lines so far, the buttons of the current screen and what a choice
/// does. The dialogue window shows it, and redraws whenever <see cref="onChanged"/> is raised.
/// </summary>
public static class DialogueUI
{
    private const string NoJob = "Sorry, but I can't offer anything yet.";
    private const string GoodLuck = "Good luck, survivor!";
    private const string NewQuest = "Added new quest!";
    public const string DropWeapon = "Drop the weapon!";
    public const string GoAway = "Go away!";
    public const string GiveMoney = "Give all your money!";
    public const string StayHere = "Stay here";
    public const string NoMoney = "I have no money.";

    /// <summary>How often a robbed one turns out to have nothing on it.</summary>
    private const float PennilessChance = 0.15f;

    /// <summary>How long the person takes to turn to the player.</summary>
    private const float TurnSeconds = 0.5f;

    private static readonly StringBuilder conversation = new();

    public static bool state { get; private set; }

    public static Dialogue dialogue { get; private set; } = new();

    /// <summary>The quest last offered as a job and not taken yet; no screen keeps it.</summary>
    public static Quest? questTemp { get; private set; }

    /// <summary>The person talked to.</summary>
    public static Entity? human { get; set; }

    /// <summary>Where the next "anything else?" starts among the jobs on offer; shared by all people for the whole run.</summary>
    public static int _lastQuest { get; private set; }

    public static List<DialogueButton> buttons { get; } = [];

    public static string dialogueText => conversation.ToString();

    public static event Action<Entity?>? onOpen;

    public static event Action? onClose;

    /// <summary>The lines or the buttons have changed.</summary>
    public static event Action? onChanged;

    private static int Reputation => NetworkUserList.getUserFromPlayer(RpcNetwork.LocalPlayer)?.reputation ?? 0;

    public static void Open() => Open(dialogue);

    public static void Open(Dialogue d)
    {
        (dialogue, state) = (d, true);
        buttons.Clear();
        conversation.Clear();
        if (human.OrNull()?.Find<Human>() is { surrending: true } robbed)
            OpenSurrender(robbed);
        else
            OpenDialogue(d, "", true);
        onOpen?.Invoke(human);
        FacePlayer();
    }

    /// <param name="stopHuman">The person stays put, as while a trade goes on.</param>
    public static void Close(bool stopHuman)
    {
        state = false;
        if (!stopHuman && human.OrNull()?.Find<AI>()?.agent is { } agent)
            agent.isStopped = false;
        onClose?.Invoke();
    }

    /// <param name="textId">"" for the dialogue's first screen; a screen that the dialogue lacks leaves it without buttons but one to go.</param>
    public static void OpenDialogue(Dialogue d, string textId, bool showText)
    {
        ClearChoices();
        questTemp = null;
        if (ScreenOf(d, textId) is not { } screen)
        {
            Log.Warning($"The dialogue of {d.id} has no screen '{textId}'.");
            AddDialogueButton(new Choice("Bye") { action = DialogueTags.Leave });
            return;
        }

        if (showText && screen.text is not null)
            WriteDialogue(d.id, screen.text);
        foreach (var special in SpecialTextsManager.Effective)
            if (special.choiceText is { } choice && special.textId == screen.id && special.Targets(d.id))
                AddChoice(choice);
        foreach (var choice in screen.choices ?? [])
            AddChoice(choice);
        AddHandIns();
        AddMainQuests();
        onChanged?.Invoke();
    }

    /// <summary>One who has given up is robbed instead of talked to; each reply but an empty pocket ends the talk.</summary>
    public static void OpenSurrender(Human robbed)
    {
        ClearChoices();
        if (robbed.character.item != ItemIds.None)
            AddDialogueButton(new Choice(DropWeapon), Then(robbed.RobWeapon));
        AddDialogueButton(new Choice(GoAway), Then(robbed.SendAway));
        AddDialogueButton(new Choice(GiveMoney), () => AskMoney(robbed));
        AddDialogueButton(new Choice(StayHere), () => Close(false));

        static Action Then(Action rob) =>
            () =>
            {
                rob();
                Close(false);
            };
    }

    /// <summary>The master, which drops the money, marks it as robbed for every peer.</summary>
    private static void AskMoney(Human robbed)
    {
        if (Rng.Value <= PennilessChance || robbed.noMoney)
        {
            robbed.noMoney = true;
            WriteDialogue(dialogue.id, NoMoney);
            return;
        }
        robbed.RobMoney();
        Close(false);
    }

    public static void ResetDialogue()
    {
        var texts = dialogue.texts;
        OpenDialogue(dialogue, texts.ElementAtOrDefault(dialogue.firstScreen)?.id ?? "", false);
    }

    public static void ClearChoices()
    {
        buttons.Clear();
        onChanged?.Invoke();
    }

    /// <summary>The caller says what a click does.</summary>
    public static DialogueButton AddDialogueButton(Choice choice, Action? click = null)
    {
        var button = new DialogueButton(TranslationManager.Do(choice.text), click ?? (() => { }));
        buttons.Add(button);
        onChanged?.Invoke();
        return button;
    }

    public static void WriteDialogue(string author, string? text)
    {
        conversation
            .Append(TranslationManager.Do(author))
            .Append("\n  ")
            .Append(TranslationManager.Do(text))
            .Append("\n\n");
        onChanged?.Invoke();
    }

    /// <summary>A note of the game, in italics.</summary>
    public static void WriteSystem(string text)
    {
        conversation.Append("<i>").Append(TranslationManager.Do(text)).Append("</i>\n\n");
        onChanged?.Invoke();
    }

    /// <summary>Whether a choice shows: one that names a quest shows while the log agrees with it.</summary>
    public static bool AddQuestChoice(Choice c)
    {
        if (string.IsNullOrEmpty(c.quest))
            return true;
        if (QuestManager.FindQuest(c.quest) is not { } quest)
            return false;
        if (!quest.mainQuest && c.questStatus == QuestStatus.None)
            return false;
        if (!AreDone(quest.showIfQuestCompleted))
            return false;
        return QuestInteract.Find(c.quest) is { } entry
            ? entry.status == c.questStatus
            : c.questStatus == QuestStatus.None;
    }

    /// <summary>Each tag of the choice, in this order: a redirect opens its screen before a job is offered on it.</summary>
    public static void OnChoiceChoose(Choice c)
    {
        var action = c.action ?? "";
        WriteDialogue(PlayerSettings.user ?? "", c.text);
        if (action.Contains(DialogueTags.Leave))
            Close(false);
        if (action.Contains(DialogueTags.Trade))
            human.OrNull()?.Find<Trader>()?.OpenTradeMenu();
        if (action.Contains(DialogueTags.Bank))
            human.OrNull()?.Find<Banking>()?.Show();
        if (action.Contains(DialogueTags.Items))
            AddItems(c);
        if (action.Contains(DialogueTags.TakeQuest))
            (questTemp is null ? (Action)(() => CheckForQuest(c)) : AcceptQuest)();
        if (!string.IsNullOrEmpty(c.redirect))
            OpenDialogue(
                dialogue,
                c.redirect.Replace(DialogueTags.Quietly, ""),
                !c.redirect.Contains(DialogueTags.Quietly)
            );
        if (action.Contains(DialogueTags.CloseQuest) && QuestInteract.Find(c.quest) is { } entry)
        {
            QuestInteract.TellQuestStatus(entry, QuestStatus.Closed, "");
            ResetDialogue();
        }
        if (action.Contains(DialogueTags.OfferJob))
            GetQuest(false);
        if (action.Contains(DialogueTags.OfferNextJob))
            GetQuest(true);
    }

    /// <summary>Gives so many of an item, or for 0 takes the first stack of it and puts the held item away.</summary>
    public static void AddItems(Choice c)
    {
        if (
            RewardTags.GetMeta(c.action, DialogueTags.Items).value.Split(',') is not [var idText, var amountText, ..]
            || !int.TryParse(idText, out var id)
            || !int.TryParse(amountText, out var amount)
            || Player.playerInventory.OrNull() is not { } inventory
        )
            return;

        if (amount > 0)
        {
            inventory.SendAddItem(id, amount, ItemState.getState(id, false));
            return;
        }
        if (inventory.SearchItem(slot => slot.id == id) is not { gridPosition: var address })
            return;
        inventory.SendDeleteItem(address.x, address.y);
        Equipment.dequip();
    }

    public static void CheckForQuest(Choice c)
    {
        if (string.IsNullOrEmpty(c.quest) || !AddQuestChoice(c) || QuestInteract.Holds(c.quest))
            return;
        if (QuestManager.FindQuest(c.quest) is not { } quest)
            return;

        Take(quest);
        WriteDialogue(dialogue.id, quest.dialogueDescription);
        WriteSystem(
            $"{NewQuest}\n{TranslationManager.Do(quest.title)}\n{TranslationManager.Do(quest.shortDescription)}"
        );
        ResetDialogue();
    }

    /// <param name="randomize">Go on from the job offered last, and round to the first after the last.</param>
    public static void GetQuest(bool randomize)
    {
        var offered = QuestManager.GetNPCQuests(dialogue.id);
        var start = 0;
        if (randomize)
        {
            _lastQuest++;
            if (_lastQuest >= offered.Count)
                _lastQuest = 0;
            start = _lastQuest;
        }

        if (offered.Skip(start).FirstOrDefault(IsOfferableJob) is not { } job)
        {
            WriteDialogue(dialogue.id, NoJob);
            ResetDialogue();
            return;
        }
        WriteDialogue(dialogue.id, job.dialogueDescription);
        questTemp = job;
    }

    public static void AcceptQuest()
    {
        if (questTemp is not { } quest)
            return;

        WriteSystem(
            $"{NewQuest}\n{TranslationManager.Do(quest.title)}\n{TranslationManager.Do(quest.shortDescription)}"
        );
        WriteDialogue(dialogue.id, GoodLuck);
        Take(quest);
        ResetDialogue();
    }

    private static void Take(Quest quest)
    {
        QuestInteract.Give(quest, dialogue.id, dialogue.faction);
        QuestInteract.SpawnQuestItem(QuestInteract.Find(quest.id)!);
    }

    private static DialogueText? ScreenOf(Dialogue d, string textId)
    {
        var texts = d.texts;
        return textId == "" ? texts.ElementAtOrDefault(d.firstScreen) : texts.Find(screen => screen.id == textId);
    }

    private static void AddChoice(Choice choice)
    {
        if (AddQuestChoice(choice))
            AddDialogueButton(choice, () => OnChoiceChoose(choice));
    }

    private static void AddHandIns()
    {
        var own = QuestInteract.quests.Where(entry =>
            entry.source == dialogue.id && entry.status != QuestStatus.Closed
        );
        foreach (var entry in own.ToList())
            if (QuestInteract.CheckFullStatus(entry, false))
                AddDialogueButton(new Choice(entry.quest.completeChoice), () => HandIn(entry));
    }

    /// <summary>What the reward paid is noted in the conversation.</summary>
    private static void HandIn(CurrentQuest entry)
    {
        QuestInteract.onRewardNote += WriteSystem;
        var isHandedIn = QuestInteract.TryToCompleteQuest(entry);
        QuestInteract.onRewardNote -= WriteSystem;
        if (!isHandedIn)
            return;
        ResetDialogue();
        WriteDialogue(dialogue.id, entry.quest.completeText);
    }

    private static void AddMainQuests()
    {
        var main = QuestManager
            .GetNPCQuests(dialogue.id)
            .Where(quest => quest.mainQuest && !QuestInteract.Holds(quest.id));
        foreach (var quest in main.Where(IsOpenTo).ToList())
            AddDialogueButton(new Choice(quest.dialogueChoice), () => CheckForQuest(new Choice { quest = quest.id }));
    }

    private static bool IsOpenTo(Quest quest) =>
        (!ServerSetting.IsHardcore || quest.raidQuest)
        && AreDone(quest.showIfQuestCompleted)
        && Reputation >= quest.requiredRep;

    private static bool IsOfferableJob(Quest quest) =>
        !quest.mainQuest
        && !QuestInteract.Holds(quest.id)
        && AreDone(quest.showIfQuestCompleted)
        && quest.requiredRep <= Reputation;

    private static bool AreDone(string[]? questIds) =>
        (questIds ?? []).All(id => QuestInteract.Find(id)?.status == QuestStatus.Closed);

    /// <summary>The person stops and turns to face the player.</summary>
    private static void FacePlayer()
    {
        if (human.OrNull()?.Find<AI>() is not { agent: { } agent } ai || Player.model is not { } player)
            return;
        agent.isStopped = true;
        var from = ai.Transform.Euler.Y;
        var turn = TurnTowards(from, player.Transform.Euler.Y + 180f);
        ai.Tween(TurnSeconds, share => ai.Transform.Euler = ai.Transform.Euler with { Y = from + turn * share });
    }

    /// <summary>The shorter way round, in degrees, from one yaw to another.</summary>
    public static float TurnTowards(float from, float to)
    {
        var turn = (to - from) % 360f;
        return turn switch
        {
            > 180f => turn - 360f,
            < -180f => turn + 360f,
            _ => turn,
        };
    }
}
