using System.Runtime.CompilerServices;
using static Quorzel.InteractionInterface;

namespace Quorzel;

/// <summary>
/// The master's side of crates and locked crates, which several players may have open at once. What one holds is the
/// master's alone: a grid that a player sends only says which one he has open.
/// </summary>
public sealed class CrateRequests : Component
{
    /// <summary>On the master: fills a crate with saved contents, taking it back from whoever has it open.</summary>
    public static void Restore(Vector3 position, string grid)
    {
        if (
            SpawnBarricades.RecordOf<Crate>(position) is not { } crate
            || GridCheck.ReadGrid(grid) is not { allowAnySize: false } contents
            || contents.id != crate.id
        )
            return;

        OpenContainers.Replace(new CrateContainer(crate), contents.At(PlayerInventory.STORAGE));
    }

    /// <summary>
    /// On the master: takes everything out of a crate, taking it back from whoever has it open, and gives the text of
    /// what it held, to be restored elsewhere; empty when there is no crate at the place.
    /// </summary>
    public static string Empty(Vector3 position)
    {
        if (SpawnBarricades.RecordOf<Crate>(position) is not { } crate)
            return "";

        var container = new CrateContainer(crate);
        var held = container.Read();
        OpenContainers.Replace(container, new InventoryGrid(PlayerInventory.STORAGE) { id = crate.id });
        return !held.Slots.Any() ? "" : held.ToString();
    }

    [RemoteCall(Allow.AnyToMaster)]
    public void askCrateState(Vector3 position, NetworkConnection player)
    {
        if (SpawnBarricades.RecordOf<Crate>(position) is { } crate)
            Tell(player, nameof(BarricadeAnswers.tellCrateState), position, crate.state);
    }

    /// <param name="grid">Not used: the contents are the master's.</param>
    [RemoteCall(Allow.AnyToMaster)]
    public void AskCrateSet(Vector3 position, NetworkConnection player, string grid)
    {
        if (Reaches(player, position) && SpawnBarricades.RecordOf<Crate>(position) is { } crate)
            Open(player, new CrateContainer(crate));
    }

    /// <summary>An item that finds no room is lost.</summary>
    [RemoteCall(Allow.Master)]
    public void AskCrateAddFromNone(
        Vector3 position,
        NetworkConnection player,
        int x,
        int y,
        int id,
        bool all,
        string state,
        int amount
    )
    {
        if (SpawnBarricades.RecordOf<Crate>(position) is { } crate && GridCheck.IsSound(id, amount, state))
            OpenContainers.Add(new CrateContainer(crate), new ItemHelper(id, amount, state));
    }

    /// <summary>Anyone learns whose it is, but only those who may open it learn what it holds.</summary>
    [RemoteCall(Allow.AnyToMaster)]
    public void askLockedCrateState(Vector3 position, NetworkConnection player)
    {
        if (LockedCrateAt(position) is not var (_, locked))
            return;

        Tell(player, nameof(BarricadeAnswers.tellLockedCrateOwner), position, locked.player, locked.friend);
        LockedCrateContainer.TellContents(player, position, locked);
    }

    /// <inheritdoc cref="AskCrateSet"/>
    [RemoteCall(Allow.AnyToMaster)]
    public void AskLockedCrateSet(Vector3 position, NetworkConnection player, string grid)
    {
        if (!Reaches(player, position) || LockedCrateAt(position) is not var (crate, locked))
            return;

        if (player == RpcNetwork.LocalPlayer || new Ownership(locked.player, locked.friend).Admits(player))
            Open(player, new LockedCrateContainer(crate, locked));
        else
            DebugBrindlock.Log($"Refused the locked crate at {position} to a player who is not its owner's.");
    }

    private static void Open(NetworkConnection player, Container container)
    {
        if (NetworkUserList.Find<PlayerInventory>(player) is not { } inventory)
            return;

        if (OpenContainers.Current?.Lend(inventory, container) != true)
            DebugBrindlock.Log($"Refused the {container.GetType().Name} at {container.Place} to {inventory.User?.id}.");
    }

    /// <summary>Whether the player stands at the crate, or at the chest or car of a hidden one.</summary>
    internal static bool Reaches(NetworkConnection player, Vector3 position, [CallerMemberName] string request = "") =>
        ChestPlacer.FrontOf(position) is { } front
            ? PlayerReach.Allows(player, front, PlayerReach.ProbeMetres, request)
            : PlayerReach.Allows(player, position, PlayerReach.ProbeMetres, request);

    private static (ServerBarricade Record, LockedCrateGrid State)? LockedCrateAt(Vector3 position) =>
        SpawnBarricades.RecordOf<LockedCrate>(position) is { } crate
        && GridCheck.ReadLockedCrate(crate.state) is { } locked
            ? (crate, locked)
            : null;
}
