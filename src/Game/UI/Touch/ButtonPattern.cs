namespace Quorzel.MobileController;

/// <summary>When a touch control shows: see <see cref="Patterns"/>.</summary>
public enum ButtonPattern
{
    None = 0,
    Interact = 1,
    Weapon = 2,
    Network = 3,
    Vehicle = 4,
    SkipWhenMenu = 5,

    /// <summary>Not in a car: what the feet do.</summary>
    OnFoot = 6,

    /// <summary>On foot, or in a car with something in hand: what the hands do, which empty hands cannot in a seat.</summary>
    Hands = 7,

    /// <summary>In a car's driver's seat: what only the driver does, such as braking.</summary>
    Driving = 8,

    /// <summary>In a car that has the button's seat while nobody sits in it: see <see cref="Patterns.seat"/>.</summary>
    Seat = 9,

    /// <summary>In a clan, whose chat a player outside one cannot choose.</summary>
    Clan = 10,

    /// <summary>Also while a menu or window has the pointer: the buttons that open and close those.</summary>
    OverWindows = 11,
}
