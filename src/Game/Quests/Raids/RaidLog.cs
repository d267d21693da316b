namespace Quorzel;

/// <summary>
/// The quest log as the last raid left it, for the result screen that pays a bonus for each quest done. The session
/// keeps it as it leaves, through the hook that this sets as each stage is made.
/// </summary>
public sealed class RaidLog : StageSetup
{
    public static List<CurrentQuest> raid_quests = [];

    public override void Prepare(Stage stage) => RaidReport.KeepQuests = () => raid_quests = [.. QuestInteract.quests];
}
