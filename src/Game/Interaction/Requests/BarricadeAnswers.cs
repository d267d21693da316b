/*
 * Looks up, by position, the model of the kind that each call names and passes the payload to its
 * setter; where none is found the call is dropped. BarricadeRequests and CrateRequests name these
 * methods with nameof and send the arguments after the position in the order declared here, so a
 * changed parameter must be changed at the sender too.
 */
namespace Quorzel;

/// <summary>Hands what the master says of a barricade to this peer's model of it, if it has one yet.</summary>
public sealed class BarricadeAnswers : Component
{
    [RemoteCall(Allow.Master)]
    public void tellDoorOwner(Vector3 position, string player, string friend) =>
        SpawnBarricades.Find<Door>(position)?.setOwner(player, friend);

    [RemoteCall(Allow.Master)]
    public void tellDoorState(Vector3 position, bool isOpen) => SpawnBarricades.Find<Door>(position)?.setState(isOpen);

    [RemoteCall(Allow.Master)]
    public void tellUnlockedDoorState(Vector3 position, bool isOpen) =>
        SpawnBarricades.Find<UnlockedDoor>(position)?.setState(isOpen);

    [RemoteCall(Allow.Master)]
    public void tellCampfireState(Vector3 position, bool isLit) =>
        SpawnBarricades.Find<Campfire>(position)?.setState(isLit);

    [RemoteCall(Allow.Master)]
    public void tellLampState(Vector3 position, bool isOn) => SpawnBarricades.Find<Lamp>(position)?.setState(isOn);

    [RemoteCall(Allow.Master)]
    public void tellGeneratorState(Vector3 position, bool isOn) =>
        SpawnBarricades.Find<Generator>(position)?.setState(isOn);

    /// <summary>
    /// An empty userId marks the bed as free; askBed sends one for a bed that its sleeper gives up
    /// or leaves for another.
    /// </summary>
    [RemoteCall(Allow.Master)]
    public void tellBedState(Vector3 position, string userId) => SpawnBarricades.Find<Bed>(position)?.setState(userId);

    /// <summary>
    /// The planting time in epoch seconds, which fertiliser moves back, so a later call can carry a
    /// smaller number.
    /// </summary>
    [RemoteCall(Allow.Master)]
    public void tellHarvestState(Vector3 position, int planted) =>
        SpawnBarricades.Find<Harvest>(position)?.setState(planted);

    [RemoteCall(Allow.Master)]
    public void tellNoteState(Vector3 position, string masked) =>
        SpawnBarricades.Find<Note>(position)?.setState(masked);

    [RemoteCall(Allow.Master)]
    public void tellCrateState(Vector3 position, string grid) => SpawnBarricades.Find<Crate>(position)?.setState(grid);

    [RemoteCall(Allow.Master)]
    public void tellLockedCrateOwner(Vector3 position, string player, string friend) =>
        SpawnBarricades.Find<LockedCrate>(position)?.setOwner(player, friend);

    [RemoteCall(Allow.Master)]
    public void tellLockedCrateState(Vector3 position, string grid) =>
        SpawnBarricades.Find<LockedCrate>(position)?.setState(grid);
}
