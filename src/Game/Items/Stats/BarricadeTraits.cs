namespace Quorzel;

[Flags]
public enum BarricadeTraits
{
    None = 0,

    /// <summary>A zombie that finds it in the way breaks it.</summary>
    Maulable = 1,

    /// <summary>It lies along whatever surface it is put on.</summary>
    Oriented = 2,

    /// <summary>It lies along a wall, but stands upright on a floor.</summary>
    Focused = 4,

    /// <summary>It may go on a steep surface, and needs no free space.</summary>
    Linked = 8,

    /// <summary>A generator, or something that one powers.</summary>
    Electric = 16,

    /// <summary>A trap that also blocks the way, so that zombies break it.</summary>
    Barrier = 32,

    /// <summary>Its ghost starts turned about.</summary>
    Turned = 64,
}
