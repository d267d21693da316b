namespace Quorzel;

/// <summary>A door of the map that says that it will never open.</summary>
public sealed class BlockedDoor : Interactable
{
    public override string hint() => "Blocked";
}
