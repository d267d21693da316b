using System.Runtime.CompilerServices;
using static Quorzel.InteractionInterface;

namespace Quorzel;

/// <summary>The master's side of crates and locked crates. Several players may have one open, and the last grid to arrive holds.</summary>
public sealed class CrateRequests : Component
{
    [RemoteCall(Allow.AnyToMaster)]
    public void askCrateState(Vector3 position, NetworkConnection player)
    {
        if (SpawnBarricades.RecordOf<Crate>(position) is { } crate)
            Tell(player, nameof(BarricadeAnswers.tellCrateState), position, crate.state);
    }

    [RemoteCall(Allow.AnyToMaster)]
    public void AskCrateSet(Vector3 position, NetworkConnection player, string grid)
    {
        if (
            Reaches(player, position)
            && SpawnBarricades.RecordOf<Crate>(position) is { } crate
            && Deposit.From(player, crate.id, grid) is { } contents
        )
            Store(crate, contents);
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
        if (SpawnBarricades.RecordOf<Crate>(position) is not { } crate || !GridCheck.IsSound(id, amount, state))
            return;

        var contents = GetCrateGrid(crate.state, $"{crate.id}");
        contents.TryAddItem(new ItemHelper(id, amount, state));
        Store(crate, contents);
    }

    /// <summary>Anyone learns whose it is, but only those who may open it learn what it holds.</summary>
    [RemoteCall(Allow.AnyToMaster)]
    public void askLockedCrateState(Vector3 position, NetworkConnection player)
    {
        if (LockedCrateAt(position) is not var (_, locked))
            return;

        Tell(player, nameof(BarricadeAnswers.tellLockedCrateOwner), position, locked.player, locked.friend);
        TellContents(player, position, locked);
    }

    [RemoteCall(Allow.AnyToMaster)]
    public void AskLockedCrateSet(Vector3 position, NetworkConnection player, string grid)
    {
        if (!Reaches(player, position) || LockedCrateAt(position) is not var (crate, locked))
            return;

        var mayFill = player == RpcNetwork.LocalPlayer || OwnerOf(locked).Admits(player);
        if (!mayFill || Deposit.From(player, crate.id, grid) is not { } contents)
            return;

        locked.grid = contents;
        crate.state = locked.ToString();
        NetworkUserList.users.ForEach(user => TellContents(user.player, position, locked));
    }

    /// <summary>Whether the player stands at the crate, or at the chest or car of a hidden one.</summary>
    internal static bool Reaches(NetworkConnection player, Vector3 position, [CallerMemberName] string request = "") =>
        ChestPlacer.FrontOf(position) is { } front
            ? PlayerReach.Allows(player, front, PlayerReach.ProbeMetres, request)
            : PlayerReach.Allows(player, position, PlayerReach.ProbeMetres, request);

    private static void Store(ServerBarricade crate, InventoryGrid contents)
    {
        crate.state = contents.ToString();
        TellAll(nameof(BarricadeAnswers.tellCrateState), crate.position.ToVector3(), crate.state);
    }

    private static Ownership OwnerOf(LockedCrateGrid locked) => new(locked.player, locked.friend);

    private static (ServerBarricade Record, LockedCrateGrid State)? LockedCrateAt(Vector3 position) =>
        SpawnBarricades.RecordOf<LockedCrate>(position) is { } crate
        && GridCheck.ReadLockedCrate(crate.state) is { } locked
            ? (crate, locked)
            : null;

    private static void TellContents(NetworkConnection player, Vector3 position, LockedCrateGrid locked)
    {
        if (OwnerOf(locked).Admits(player))
            Tell(player, nameof(BarricadeAnswers.tellLockedCrateState), position, locked.grid.ToString());
    }
}
