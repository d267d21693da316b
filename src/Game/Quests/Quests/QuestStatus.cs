/*
 * Tracks a log entry's progress; SpawnQuestItem skips those already Closed.
 */
namespace Quorzel;

public enum QuestStatus
{
    None,
    Ongoing,
    Complete,
    Closed,
}
