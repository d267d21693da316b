namespace Quorzel;

/// <summary>
/// The world markers as the world sees them: it points at a place, takes a mark away, and clears them all as a level's
/// sky is made. The markers' setup sets these as each stage is made; until then they do nothing.
/// </summary>
public static class MapMarkers
{
    /// <summary>A point marker by its id, at the target, with its icon and name.</summary>
    public static Action<string, Entity, string, string> ShowPoint { get; set; } = (_, _, _, _) => { };

    public static Action<string> Remove { get; set; } = _ => { };

    public static Action Clear { get; set; } = () => { };
}
