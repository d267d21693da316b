namespace Quorzel;

/// <summary>How often a hunter thinks. The comments of content/tables/creatures/fights.yaml give the units.</summary>
[ContentTable("Creatures/Thinking")]
public sealed record ThinkingPace(
    float FirstMostSeconds,
    float DownSeconds,
    float BusyLeastSeconds,
    float BusyMostSeconds,
    float IdleLeastSeconds,
    float IdleMostSeconds,
    float WatchLeastSeconds,
    float WatchMostSeconds
)
{
    public static ThinkingPace Current => Content.Table<ThinkingPace>();
}
