/*
 * Keeps one locked crate in two forms, the grid inside locked and the text in record.state. Read
 * serves the grid; Write renews both, then offers the contents to each user through TellContents,
 * which sends them only to those whom Ownership admits.
 */
namespace Quorzel;

/// <summary>On the master: a crate that only its owner and the owner's clan may open, and only they see into.</summary>
internal sealed class LockedCrateContainer(ServerBarricade record, LockedCrateGrid locked) : Container
{
    public override object Thing => record;

    public override Vector3 Place => Position;

    public override bool IsThere => SpawnBarricades.RecordAt(Position) == record;

    private Vector3 Position => record.position.ToVector3();

    public override InventoryGrid Read() => locked.grid.At(PlayerInventory.STORAGE);

    public override void Write(InventoryGrid contents)
    {
        // The grid goes in first, since the state text on the next line is made from locked.
        locked.grid = contents;
        record.state = locked.ToString();
        NetworkUserList.users.ForEach(user => TellContents(user.player, Position, locked));
    }

    public static void TellContents(NetworkConnection player, Vector3 position, LockedCrateGrid locked)
    {
        if (new Ownership(locked.player, locked.friend).Admits(player))
            InteractionInterface.Tell(
                player,
                nameof(BarricadeAnswers.tellLockedCrateState),
                position,
                locked.grid.ToString()
            );
    }
}
