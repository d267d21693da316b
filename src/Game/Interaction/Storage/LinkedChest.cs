namespace Quorzel;

// TODO(things): open the crate.
public sealed class LinkedChest : Component
{
    public void InitializeChest(Crate crate) { }
}
