namespace Quorzel;

/// <summary>
/// The quests in a conversation: the choices that the log allows, the story quests and jobs that a person offers, taking
/// one, and handing one in for its reward.
/// </summary>
internal static class DialogueJobs
{
    private const string NoJob = "Sorry, but I can't offer anything yet.";
    private const string GoodLuck = "Good luck, survivor!";
    private const string NewQuest = "Added new quest!";

    /// <summary>The quest last offered as a job and not taken yet; no screen keeps it.</summary>
    public static Quest? Offered { get; private set; }

    /// <summary>Where the next "anything else?" starts among the jobs on offer; shared by all people for the whole run.</summary>
    public static int LastOffered { get; private set; }

    private static Dialogue Talk => DialogueUI.dialogue;

    private static int Reputation => NetworkUserList.getUserFromPlayer(RpcNetwork.LocalPlayer)?.reputation ?? 0;

    /// <summary>A new screen: the job on offer is forgotten.</summary>
    public static void Forget() => Offered = null;

    /// <summary>Whether a choice shows: one that names a quest shows while the log agrees with it.</summary>
    public static bool Allows(Choice c)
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

    /// <summary>Takes the quest that a choice names, if the log allows it and does not hold it yet.</summary>
    public static void CheckForQuest(Choice c)
    {
        if (string.IsNullOrEmpty(c.quest) || !Allows(c) || QuestInteract.Holds(c.quest))
            return;
        if (QuestManager.FindQuest(c.quest) is not { } quest)
            return;

        Take(quest);
        DialogueUI.WriteDialogue(Talk.id, quest.dialogueDescription);
        WriteTaken(quest);
        DialogueUI.ResetDialogue();
    }

    /// <param name="randomize">Go on from the job offered last, and round to the first after the last.</param>
    public static void GetQuest(bool randomize)
    {
        var offered = QuestManager.GetNPCQuests(Talk.id);
        var start = 0;
        if (randomize)
        {
            LastOffered++;
            if (LastOffered >= offered.Count)
                LastOffered = 0;
            start = LastOffered;
        }

        if (offered.Skip(start).FirstOrDefault(IsOfferableJob) is not { } job)
        {
            DialogueUI.WriteDialogue(Talk.id, NoJob);
            DialogueUI.ResetDialogue();
            return;
        }
        DialogueUI.WriteDialogue(Talk.id, job.dialogueDescription);
        Offered = job;
    }

    public static void AcceptQuest()
    {
        if (Offered is not { } quest)
            return;

        WriteTaken(quest);
        DialogueUI.WriteDialogue(Talk.id, GoodLuck);
        Take(quest);
        DialogueUI.ResetDialogue();
    }

    /// <summary>A button for each quest of this person that is done and may be handed in.</summary>
    public static void AddHandIns()
    {
        var own = QuestInteract.quests.Where(entry => entry.source == Talk.id && entry.status != QuestStatus.Closed);
        foreach (var entry in own.ToList())
            if (QuestInteract.CheckFullStatus(entry, false))
                DialogueUI.AddDialogueButton(new Choice(entry.quest.completeChoice), () => HandIn(entry));
    }

    /// <summary>A button for each story quest of this person that is open to the player.</summary>
    public static void AddMainQuests()
    {
        var main = QuestManager.GetNPCQuests(Talk.id).Where(quest => quest.mainQuest && !QuestInteract.Holds(quest.id));
        foreach (var quest in main.Where(IsOpenTo).ToList())
            DialogueUI.AddDialogueButton(
                new Choice(quest.dialogueChoice),
                () => CheckForQuest(new Choice { quest = quest.id })
            );
    }

    private static void WriteTaken(Quest quest) =>
        DialogueUI.WriteSystem(
            $"{NewQuest}\n{TranslationManager.Do(quest.title)}\n{TranslationManager.Do(quest.shortDescription)}"
        );

    private static void Take(Quest quest)
    {
        QuestInteract.Give(quest, Talk.id, Talk.faction);
        QuestInteract.SpawnQuestItem(QuestInteract.Find(quest.id)!);
    }

    /// <summary>What the reward paid is noted in the conversation.</summary>
    private static void HandIn(CurrentQuest entry)
    {
        QuestInteract.onRewardNote += DialogueUI.WriteSystem;
        var isHandedIn = QuestInteract.TryToCompleteQuest(entry);
        QuestInteract.onRewardNote -= DialogueUI.WriteSystem;
        if (!isHandedIn)
            return;
        DialogueUI.ResetDialogue();
        DialogueUI.WriteDialogue(Talk.id, entry.quest.completeText);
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
}
