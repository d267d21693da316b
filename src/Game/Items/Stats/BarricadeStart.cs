namespace Quorzel;

/// <summary>The kind of state with which a placed barricade starts.</summary>
public enum BarricadeStart
{
    Empty,

    /// <summary>A switch that is off, or a door that is shut.</summary>
    Off,

    /// <summary>A shut door that belongs to the placer and their clan.</summary>
    Owner,
    Note,
    LockedCrate,
    PlantingTime,
}
