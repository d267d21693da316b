namespace Quorzel;

public enum HitKind
{
    /// <summary>The ground, a wall, a tree; also a player or a vehicle where players cannot fight.</summary>
    Scenery,
    Barricade,
    Structure,

    /// <summary>A living player of another clan.</summary>
    Player,

    /// <summary>A living zombie, animal or human.</summary>
    Creature,
    Vehicle,

    /// <summary>A body that takes no damage: a dead one, or a friend.</summary>
    Spared,
}
