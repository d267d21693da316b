namespace Quorzel;

/// <summary>
/// Closes one quest of the log as soon as another is in it, as when taking the second of two roads gives up the first. It
/// goes once it has done so; the object it lies on stays, since on a person's template that is the person.
/// </summary>
public sealed class DialogueQuest : Component
{
    public const string ClosedMessage = "Quest is closed";

    private const float FirstCheckSeconds = 1f;
    private const float CheckSeconds = 5f;

    /// <summary>The quest that is closed.</summary>
    public string questId { get; set; } = "";

    /// <summary>The quest whose coming into the log, with any status, closes it.</summary>
    public string requiredQuestId { get; set; } = "";

    protected override void OnStart() => Every(CheckSeconds, Check, firstAfter: FirstCheckSeconds);

    private void Check()
    {
        if (!QuestInteract.Holds(requiredQuestId) || QuestInteract.Find(questId) is not { } entry)
            return;

        QuestInteract.TellQuestStatus(entry, QuestStatus.Closed, ClosedMessage);
        Destroy();
    }
}
