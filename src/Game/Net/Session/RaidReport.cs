namespace Quorzel;

/// <summary>Leaves the outcome of a raid in <see cref="ServerSetting"/>, for the screen that follows it.</summary>
internal static class RaidReport
{
    // The values of ServerSetting.raid_status.
    public const int Extracted = 0;
    public const int RunThrough = 1;
    public const int Dead = 2;
    public const int Left = 3;

    /// <summary>Keeps the quest log as the raid left it, for the screen that follows; the quests' setup sets it as each stage is made.</summary>
    public static Action KeepQuests { get; set; } = () => { };

    /// <param name="hasEnded">By death or extraction, and not by leaving.</param>
    public static void Record(bool hasEnded)
    {
        DebugBrindlock.Log("Called disconnect from raid!");
        var isDead = WorldState.IsPlayerDead();
        ServerSetting.raid_players = RpcNetwork.PlayerList.Count;
        KeepQuests();
        ServerSetting.raid_status =
            !hasEnded ? Left
            : isDead ? Dead
            : Extracted;
        ServerSetting.raid_time = DateTime.UnixEpoch.AddSeconds(RaidClock.RaidSeconds - RaidClock.SecondsLeft());
        ServerSetting.raid_result = hasEnded ? 0 : 1;
    }
}
