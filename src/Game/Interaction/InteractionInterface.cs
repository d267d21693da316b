namespace Quorzel;

/// <summary>Carries the requests about interactive things between the peers. The last link of the ready chain.</summary>
// TODO(things): only the link of the ready chain so far.
public sealed class InteractionInterface : ReadyLink
{
    public static event Action? onFinallyReady;

    protected override event Action PreviousCompleted
    {
        add => SpawnProjectiles.onSpawnProjectiles += value;
        remove => SpawnProjectiles.onSpawnProjectiles -= value;
    }

    public static InteractionInterface? tool { get; private set; }
    public static bool initialized { get; set; }

    protected override Action? Completed => onFinallyReady;
    protected override string? StepText => "Finalizing Interaction";

    public static void SendCrateSet(Vector3 position, string grid) { }

    public static void sendCrateAddFromNone(
        Vector3 position,
        int x,
        int y,
        int id,
        bool hasState,
        string state,
        int amount
    ) { }

    protected override void OnReady()
    {
        (tool, initialized) = (this, true);
        if (RpcNetwork.IsMasterClient)
            NetworkLoader.SendTellState();
    }
}
