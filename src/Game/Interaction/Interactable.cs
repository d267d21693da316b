namespace Quorzel;

/// <summary>Something that a player can use. It sits on the entity of the collider that the player looks at.</summary>
public abstract class Interactable : Component
{
    /// <summary>A text or its key, which the HUD translates. Empty while it cannot be used.</summary>
    public virtual string hint() => "";

    /// <summary>The resource path of a picture for the hint, if it has one.</summary>
    public virtual string icon() => "";

    /// <summary>The local player uses it.</summary>
    public virtual void trigger() { }
}
