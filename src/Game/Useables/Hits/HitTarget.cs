namespace Quorzel;

/// <summary>What the local player has hit, as far as this peer can tell. The master judges it again.</summary>
public readonly record struct HitTarget(Hit Hit, HitKind Kind)
{
    private const float PushNewtons = 1000f;

    public int Limb => OwnerFinder.getLimb(Hit.Entity);

    /// <summary>Living or dead; null for anything else.</summary>
    public AI? Creature => Hit.Tag == Tags.Animal ? Hit.Entity.FindAbove<AI>() : null;

    /// <summary>The account of a <see cref="HitKind.Player"/>.</summary>
    public string UserId => Hit.Entity.FindAbove<Player>()!.owner!.id;

    /// <summary>Of a creature or a vehicle.</summary>
    public int ViewId => Hit.Entity.FindAbove<RpcView>()!.ViewID;

    /// <summary>The position by which the master knows a barricade or a structure.</summary>
    public Vector3 Piece => (Hit.Entity.Parent ?? Hit.Entity).Transform.Position;

    public static HitTarget Of(Hit hit) => new(hit, Classify(hit));

    /// <summary>Lights the marker on the HUD that this kind of target has, if any.</summary>
    public void ShowMarker()
    {
        if (Kind is HitKind.Barricade or HitKind.Structure)
            Hud.lastStructmarker = Clock.Real;
        else if (Kind is HitKind.Player or HitKind.Creature or HitKind.Vehicle)
            Hud.lastHitmarker = Clock.Real;
    }

    /// <summary>Now and then a zombie's limb comes off, on this peer alone. The master draws for the damage by itself.</summary>
    public void MayCutLimb()
    {
        if (Creature is not { } creature || !Combat.DrawsCut(creature, Limb))
            return;

        Hit.Entity.IsActive = false;
        Bursts.Show(Effects.FleshBig, Hit.Entity.Transform.Position, Quaternion.Identity);
    }

    public void PushIfDead()
    {
        if (Creature is { dead: true })
            Push(Look.m_Camera.Transform.Forward);
    }

    public void Push(Vector3 direction) =>
        (Hit.Body ?? Hit.Entity.Parent?.Find<RigidBody>())?.AddForce(direction * PushNewtons);

    private static HitKind Classify(Hit hit) =>
        hit.Tag switch
        {
            Tags.Barricade => HitKind.Barricade,
            Tags.Structure => HitKind.Structure,
            Tags.Enemy when ServerSetting.pvp => IsFoe(hit.Entity.FindAbove<Player>())
                ? HitKind.Player
                : HitKind.Spared,
            Tags.Animal => hit.Entity.FindAbove<AI>() is { dead: false } ? HitKind.Creature : HitKind.Spared,
            Tags.Vehicle when ServerSetting.pvp && hit.Entity.FindAbove<Vehicle>() is { health: > 0 } =>
                HitKind.Vehicle,
            _ => HitKind.Scenery,
        };

    private static bool IsFoe(Player? player) =>
        player is { action: not PlayerAction.Dead, owner: { } user }
        && (PlayerSettings.friendHash == "" || PlayerSettings.friendHash != user.friend);
}
