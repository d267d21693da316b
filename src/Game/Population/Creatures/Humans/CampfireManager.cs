namespace Quorzel;

/// <summary>A camp: a fire and the seats round it, where people sit, tell stories, play music and eat.</summary>
public sealed class CampfireManager : Component
{
    /// <summary>The children so named are its seats, in their order.</summary>
    public const string SeatName = "seat";

    public static readonly int[] DefaultFood =
    [
        14000,
        14001,
        14014,
        14015,
        14016,
        14017,
        14018,
        14019,
        14020,
        14021,
        14023,
        14024,
        15000,
        15001,
        15004,
    ];

    public List<CampSeat> campSeats { get; private set; } = [];

    /// <summary>The food that an eating sitter holds.</summary>
    public int[] randomFood { get; set; } = DefaultFood;

    /// <summary>The last story roll, 0..99: a joke below 76, else music.</summary>
    public int tellType { get; private set; }

    public CampSeat? GetFreeSeat() => campSeats.Find(each => each.npc is null);

    public bool HaveFreeSeat(out CampSeat seat)
    {
        seat = GetFreeSeat()!;
        return seat is not null;
    }

    public void RemoveNPC(Human npc)
    {
        if (campSeats.Find(each => each.npc == npc) is { } seat)
            seat.npc = null;
    }

    public int GetNPCCount() => campSeats.Count(each => each.npc is not null);

    protected override void OnCreate() =>
        campSeats = [.. Entity.Children.Where(child => child.Name == SeatName).Select(child => new CampSeat(child))];
}
