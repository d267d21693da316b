namespace Quorzel.MobileController;

/// <summary>What of the player a touch control needs, beyond its rule, to mean something: see <see cref="Patterns"/>.</summary>
public enum PlayerNeed
{
    /// <summary>A body that answers: what walks, looks, fights or handles things, none of which a player lying senseless does.</summary>
    Awake = 0,

    /// <summary>Only to be alive: talking and what the screen shows, which go on while the player lies unconscious.</summary>
    Alive = 1,

    /// <summary>Nothing: the menu, which also leaves a game that has ended in death.</summary>
    Nothing = 2,
}
