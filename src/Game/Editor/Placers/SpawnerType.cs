namespace Quorzel;

/// <summary>The numbers are stored in maps.</summary>
public enum SpawnerType
{
    animal,
    player,
    vehicle,

    /// <summary>The exit point of a raid.</summary>
    vornakExit,
}
