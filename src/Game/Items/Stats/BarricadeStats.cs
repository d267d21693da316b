namespace Quorzel;

/// <summary>Barricades, and the crops that are placed like them.</summary>
public static class BarricadeStats
{
    private static readonly Row Unknown = new(0, DebrisKind.Wood, BarricadeTraits.Maulable);

    public static int getHealth(int id) => Of(id).Health;

    /// <summary>What a trap deals; 0 for anything else.</summary>
    public static int getDamage(int id) => Of(id).Damage;

    public static bool getMaulable(int id) => Is(id, BarricadeTraits.Maulable);

    public static bool getOriented(int id) => Is(id, BarricadeTraits.Oriented);

    public static bool getFocused(int id) => Is(id, BarricadeTraits.Focused);

    public static bool getLinked(int id) => Is(id, BarricadeTraits.Linked);

    public static bool getElectric(int id) => Is(id, BarricadeTraits.Electric);

    public static bool getBarrier(int id) => Is(id, BarricadeTraits.Barrier);

    /// <summary>The yaw with which the ghost starts.</summary>
    public static int getRotation(int id) => Is(id, BarricadeTraits.Turned) ? 180 : 0;

    /// <summary>The columns of a cell crate.</summary>
    public static int getCapacity(int id) => Of(id).Columns;

    /// <summary>The effect where it is destroyed.</summary>
    public static string getEffect(int id) => Effects.Debris.Of(Of(id).Debris);

    /// <summary>The sound where it is destroyed.</summary>
    public static string getSound(int id) =>
        Sounds.Barricades.Debris.Of(Of(id).Debris is DebrisKind.Cloth ? DebrisKind.Wood : Of(id).Debris);

    public static BarricadeStart StartOf(int id) => Of(id).State;

    /// <summary>The first state of one that the local player places.</summary>
    public static string getState(int id) => getState(id, PlayerSettings.id, PlayerSettings.friendHash);

    /// <summary>The first state of one that this user, of the clan with this hash, places.</summary>
    public static string getState(int id, string owner, string friendHash) =>
        StartOf(id) switch
        {
            BarricadeStart.Off => Packer.Flag(false),
            BarricadeStart.Owner => new DoorState(new Ownership(owner, friendHash), IsOpen: false).ToString(),
            BarricadeStart.Note => Sneaky.sneak(""),
            BarricadeStart.LockedCrate => new LockedCrateGrid(
                owner,
                friendHash,
                new InventoryGrid(PlayerInventory.STORAGE) { id = id }
            ).ToString(),
            BarricadeStart.PlantingTime => Epoch.getSeconds().ToString(),
            _ => "",
        };

    private static bool Is(int id, BarricadeTraits trait) => Of(id).Traits.HasFlag(trait);

    private static Row Of(int id) => ItemTable.Row(Tables.Barricades, id, Unknown);

    private sealed record Row(
        int Health,
        DebrisKind Debris,
        BarricadeTraits Traits = BarricadeTraits.None,
        int Damage = 0,
        BarricadeStart State = BarricadeStart.Empty,
        int Columns = 2
    );
}
