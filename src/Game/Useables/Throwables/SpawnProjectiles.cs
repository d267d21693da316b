namespace Quorzel;

/// <summary>Makes what is thrown, on every peer. The copies fly on their own, and only the master's has consequences.</summary>
public sealed class SpawnProjectiles()
    : ReadyTool<SpawnProjectiles>(SpawnVehicles.onSpawnVehiclesComplete, onSpawnProjectiles, "Finalizing Projectiles"),
        ICallFilter
{
    /// <summary>What each thrown item flies as.</summary>
    private static readonly ResourceFamily<Template> Templates = new(
        "Prefabs/Projectiles/{0}",
        [() => ItemSheet.HeldBy(nameof(Throw)).Cast<object>()]
    );

    /// <summary>Leaves a client's arm some slack, and keeps from the solver what no arm can do.</summary>
    private const float MostNewtons = 10_000f;

    private static readonly Quaternion Sideways = Rotations.Euler(0f, 0f, -90f);

    public static ReadyEvent onSpawnProjectiles { get; } = new();

    /// <summary>The level root's child "projectiles".</summary>
    public static Entity? model { get; private set; }

    /// <param name="force">In newtons, for one physics step.</param>
    public static void throwProjectile(int id, Vector3 position, Vector3 force) =>
        tool?.Get<RpcBridge>().RPC(nameof(createProjectile), RpcTarget.All, id, position, force);

    [RemoteCall(Allow.AnyToAll)]
    public void createProjectile(int id, Vector3 position, Vector3 force, RpcMessageInfo info)
    {
        if (PeerResources.Load<Template>(Templates.Of(id), info) is not { } template)
            return;

        var projectile = template.Instantiate(position, Rotations.Looking(force) * Sideways, Entity.Child("models"));
        projectile.Name = "projectile";
        projectile.Get<RigidBody>().AddForce(force);
    }

    /// <summary>
    /// A client throws from its hand, and only what it holds: what stays in the hand, such as the detector, or what it has
    /// just used up, which the throw spends. So one grenade makes one blast.
    /// </summary>
    bool ICallFilter.Admits(string name, RpcValues values, NetworkConnection sender) =>
        values.AsVector3(2).Length() <= MostNewtons
        && PlayerReach.Allows(sender, values.AsVector3(1), PlayerReach.ProbeMetres, nameof(createProjectile))
        && (
            IsKept(values.AsInt32(0))
                ? NetworkUserList.Find<Equipment>(sender)?.HandItem?.id == values.AsInt32(0)
                : Spends(sender, values.AsInt32(0))
        );

    private static bool IsKept(int id) => ItemSheet.Find(id)?.Held != nameof(Throw);

    private static bool Spends(NetworkConnection sender, int id) =>
        NetworkUserList.Find<PlayerInventory>(sender)?.SpendUsedItem(id) == true
        || PlayerReach.Refuse(nameof(createProjectile), $"the sender has used up no {ItemName.getName(id)}");

    protected override void OnReady() => model = Level.Branch("projectiles");
}
