namespace Quorzel;

/// <summary>
/// What a death and a respawn do to the rest of the player, on the master: out of the car, everything dropped and saved, a
/// corpse left behind, and the character loaded afresh at a start point.
/// </summary>
internal sealed class Dying(Life life)
{
    private float lastDied;

    private PlayerInventory Items => life.Get<PlayerInventory>();

    private Clothes Clothes => life.Get<Clothes>();

    /// <summary>For a life that has just been marked dead, so that its own save is the empty one.</summary>
    public void Die()
    {
        lastDied = Clock.Real;
        LeaveVehicle();
        DropEverything();
        SaveEverything();
    }

    /// <summary>The body that stays where the player fell, dressed in its face and hair.</summary>
    public void LeaveCorpse() =>
        SpawnPlayers.die(
            life.Transform.Position,
            (int)life.Transform.Euler.Y,
            Clothes.face,
            Clothes.hair,
            Clothes.skinColor,
            Clothes.hairColor
        );

    /// <summary>Everything but the vitals loads again, as it did when the player joined.</summary>
    public void ReloadCharacter()
    {
        Items.Load();
        Clothes.load();
        life.Get<Skills>().load();
    }

    /// <summary>
    /// At the player's bed when it asks for one and the bed is ready again; at a start point otherwise. One who asked for a
    /// bed and has none is told why it wakes elsewhere.
    /// </summary>
    public void Spawn(bool bed)
    {
        life.User?.spawned = Clock.Real;

        var owner = life.View.Owner;
        if (bed && SpawnPlayers.BedOf(owner) is null)
            NetworkManager.error(TextKeys.NoBed.Marked, Icons.Home, owner);

        var isBedReady = PvpDelay.SecondsLeft(lastDied, Life.BedDelaySeconds) == 0;
        var start = StartPoint.At(SpawnPlayers.getSpawnPoint(owner, bed && isBedReady));
        life.Get<Player>().Teleport(start.Position, start.Rotation);
    }

    private void LeaveVehicle()
    {
        if (life.Get<Player>().vehicle is not { } vehicle)
            return;

        life.Transform.Position = vehicle.getPosition();
        vehicle.eject(life.View.Owner);
    }

    private void DropEverything()
    {
        Items.CloseBag();
        life.Get<Inventory>().drop();
        Clothes.drop();
        Items.Drop();
    }

    private void SaveEverything()
    {
        Items.SaveAllItems();
        Clothes.saveAllClothing();
        life.Get<Skills>().saveAllKnowledge();
        life.saveAllVitality();
    }
}
