namespace Quorzel;

/// <summary>On the master: a thing in the world that keeps items, which a player opens as his storage grid.</summary>
internal abstract class Container
{
    /// <summary>What it is in the world, by which two requests for it are known to mean the same one.</summary>
    public abstract object Thing { get; }

    /// <summary>Where a player stands who uses it.</summary>
    public abstract Vector3 Place { get; }

    /// <summary>It is still in the world.</summary>
    public abstract bool IsThere { get; }

    /// <summary>It is lent to one player at a time.</summary>
    public virtual bool IsForOneAtATime => false;

    /// <summary>Its contents as it keeps them, as a grid with the storage grid's index.</summary>
    public abstract InventoryGrid Read();

    /// <summary>Keeps these contents, and tells the peers who may see them.</summary>
    public abstract void Write(InventoryGrid contents);
}
