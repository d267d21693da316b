namespace Quorzel;

/// <summary>The application ids of each group of regions, from content/tables/networkIds.yaml.</summary>
public static class NetworkID
{
    private static Dictionary<string, List<string>> Groups =>
        Content.Table<Dictionary<string, List<string>>>("networkIds");

    public static List<string> GetNewtorkIDs(ServerRegionCode regionCode) =>
        regionCode is ServerRegionCode.cae or ServerRegionCode.usw
            ? Groups["us"]
            : Groups.GetValueOrDefault($"{regionCode}") ?? Groups["other"];

    /// <summary>The place in <see cref="ServerRegionTranscription"/> of that id, or else of its region's first.</summary>
    public static int GetNewtorkIDsIndex(ServerRegionCode regionCode, string currentId)
    {
        var entries = Enum.GetNames<ServerRegionTranscription>();
        var first = Array.FindIndex(entries, entry => entry.Split('_')[0] == $"{regionCode}");
        return Math.Max(first, 0) + Math.Max(GetNewtorkIDs(regionCode).IndexOf(currentId), 0);
    }
}
