using static Quorzel.InteractionInterface;

namespace Quorzel;

/// <summary>The map's own storages, which one player at a time holds, and its doors. Neither is saved.</summary>
public sealed class MapRequests : Component, ICallFilter
{
    /// <param name="userId">Not used: the holder is whoever sent the request.</param>
    [RemoteCall(Allow.AnyToMaster)]
    public void AskOpenStorage(NetworkConnection player, int index, string userId)
    {
        if (
            storages.ElementAtOrDefault(index) is not { } storage
            || !PlayerReach.Allows(player, storage.Entity, PlayerReach.ProbeMetres)
            || NetworkUserList.Find<PlayerInventory>(player) is not { } inventory
        )
            return;

        if (OpenContainers.Current?.Lend(inventory, new MapStorageContainer(storage)) == true)
            Tell(player, nameof(TellOpenStorage), index, storage.GetItemsData());
        else
            DebugBrindlock.Log("Incorrect user detected!");
    }

    [RemoteCall(Allow.Master)]
    public void TellOpenStorage(int index, string grid) => storages.ElementAtOrDefault(index)?.OpenStorage(grid);

    /// <inheritdoc cref="AskOpenStorage"/>
    /// <param name="grid">Not used: the contents are the master's.</param>
    [RemoteCall(Allow.AnyToMaster)]
    public void AskCloseStorage(int index, string userId, string grid, RpcMessageInfo info)
    {
        var player = info.player == NetworkConnection.Server ? RpcNetwork.LocalPlayer : info.player;
        if (
            storages.ElementAtOrDefault(index) is { } storage
            && NetworkUserList.Find<PlayerInventory>(player) is { } inventory
            && OpenContainers.Current is { } containers
            && containers.HolderOf(storage) == inventory
        )
            containers.Return(inventory);
    }

    [RemoteCall(Allow.AnyToAll)]
    public void AskSimpleDoor(int index)
    {
        if (simpleDoors.ElementAtOrDefault(index) is { blocked: false } door)
            door.setState(!door.state);
    }

    /// <summary>A door goes to every peer at once, so the master judges the reach before it passes the call on.</summary>
    bool ICallFilter.Admits(string name, RpcValues values, NetworkConnection sender) =>
        name != nameof(AskSimpleDoor)
        || (
            simpleDoors.ElementAtOrDefault(values.AsInt32(0)) is { } door
            && PlayerReach.Allows(sender, door.Entity, PlayerReach.ProbeMetres, name)
        );

    /// <summary>Doors are toggled, so one that a newcomer saw shut while it is open would stay the wrong way round.</summary>
    [RemoteCall(Allow.AnyToMaster)]
    public void AskOpenSimpleDoors(NetworkConnection player) =>
        Tell(player, nameof(TellOpenSimpleDoors), string.Concat(simpleDoors.Select(door => Packer.Flag(door.state))));

    [RemoteCall(Allow.Master)]
    public void TellOpenSimpleDoors(string flags)
    {
        foreach (var (door, flag) in simpleDoors.Zip(flags))
            door.setState(Packer.IsSet([flag]));
    }
}
