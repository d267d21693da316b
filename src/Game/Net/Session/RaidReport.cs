namespace Quorzel;

/// <summary>Leaves the outcome of a raid in <see cref="ServerSetting"/>, for the screen that follows it.</summary>
internal static class RaidReport
{
    // The values of ServerSetting.raid_status.
    public const int Extracted = 0;
    public const int RunThrough = 1;
    public const int Dead = 2;
    public const int Left = 3;

    /// <param name="hasEnded">By death or extraction, and not by leaving.</param>
    public static void Record(bool hasEnded)
    {
        DebugBrindlock.Log("Called disconnect from raid!");
        var isDead = WorldState.IsPlayerDead();
        ServerSetting.raid_players = RpcNetwork.PlayerList.Count;
        ServerSetting.raid_quests = [.. QuestInteract.quests];
        ServerSetting.raid_status =
            !hasEnded ? Left
            : isDead ? Dead
            : Extracted;
        ServerSetting.raid_time = DateTime.UnixEpoch.AddSeconds(QuestInteract.RaidSeconds - QuestInteract.GetEndTime());
        ServerSetting.raid_result = hasEnded ? 0 : 1;
    }
}
