namespace Quorzel;

/// <summary>A place at a camp where one person sits, and who sits there.</summary>
public sealed class CampSeat(Entity seat)
{
    /// <summary>Where the sitter sits, and which way it faces.</summary>
    public Entity seat { get; } = seat;

    /// <summary>On the master.</summary>
    public Human? npc
    {
        get => field.OrNull();
        set;
    }
}
