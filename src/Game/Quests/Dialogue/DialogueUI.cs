using System.Text;

namespace Quorzel;

/// <summary>
/// The conversation of this client with one person: the lines so far, the buttons of the current screen and what a choice
/// does. The dialogue window shows it, and redraws whenever <see cref="onChanged"/> is raised. Quests are
/// <see cref="DialogueJobs"/>' part of it, robbery <see cref="DialogueRobbery"/>'s.
/// </summary>
public static class DialogueUI
{
    public const string DropWeapon = "Drop the weapon!";
    public const string GoAway = "Go away!";
    public const string GiveMoney = "Give all your money!";
    public const string StayHere = "Stay here";
    public const string NoMoney = "I have no money.";

    private static readonly StringBuilder conversation = new();

    public static bool state { get; private set; }

    public static Dialogue dialogue { get; private set; } = new();

    /// <summary>The quest last offered as a job and not taken yet; no screen keeps it.</summary>
    public static Quest? questTemp => DialogueJobs.Offered;

    /// <summary>The person talked to.</summary>
    public static Entity? human { get; set; }

    /// <summary>Where the next "anything else?" starts among the jobs on offer; shared by all people for the whole run.</summary>
    public static int _lastQuest => DialogueJobs.LastOffered;

    public static List<DialogueButton> buttons { get; } = [];

    public static string dialogueText => conversation.ToString();

    public static event Action<Entity?>? onOpen;

    public static event Action? onClose;

    /// <summary>The lines or the buttons have changed.</summary>
    public static event Action? onChanged;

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
        DialogueFacing.FacePlayer(human);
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
        DialogueJobs.Forget();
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
        DialogueJobs.AddHandIns();
        DialogueJobs.AddMainQuests();
        onChanged?.Invoke();
    }

    /// <summary>One who has given up is robbed instead of talked to.</summary>
    public static void OpenSurrender(Human robbed) => DialogueRobbery.Open(robbed);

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
    public static bool AddQuestChoice(Choice c) => DialogueJobs.Allows(c);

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

    public static void CheckForQuest(Choice c) => DialogueJobs.CheckForQuest(c);

    /// <param name="randomize">Go on from the job offered last, and round to the first after the last.</param>
    public static void GetQuest(bool randomize) => DialogueJobs.GetQuest(randomize);

    public static void AcceptQuest() => DialogueJobs.AcceptQuest();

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
}
