/*
 * Flies the held gun's bullets and reports where they end. Launch draws the tracer and starts a
 * delayed raycast, which Follow steps and keeps in inFlight while it lasts. The raycast calls
 * Arrive with a hit or null; Arrive shows the impact and hands the target to Report, which picks
 * the question for the master. Arrive and Report read the gun's ammunition on arrival, not at
 * launch, so Land has to run before the load changes.
 */
namespace Quorzel;

/// <summary>The held gun's bullets in flight. Each ends in exactly one report to the master.</summary>
internal sealed class Pellets(HeldGun gun, Component owner)
{
    public const float MillisecondsPerRay = 100f;
    public const int Rays = 50;
    /// <summary>
    /// With Rays this makes the range 50 * 25 = 1250 metres. GunDamage checks shots against the
    /// same range, so a change here also moves the master's limit.
    /// </summary>
    public const float RayMetres = 25f;

    /// <summary>The furthest that a pellet flies, and so the reach of a shot.</summary>
    public const float RangeMetres = Rays * RayMetres;
    /// <summary>
    /// An effectiveness of 250 gives a velocity of 2.5.
    /// </summary>
    public const float EffectivenessPerVelocity = 100f;

    /// <summary>How far an arrow that hit nothing is seen to fly.</summary>
    private const float LostArrowMetres = 100f;

    /// <summary>
    /// Launch order, oldest first, which is also the order in which Land finishes them.
    /// </summary>
    private readonly List<IEnumerator<Wait>> inFlight = [];
    /// <summary>
    /// Only the latest arrow is kept, so RemoveArrow cannot reach an earlier one.
    /// </summary>
    private Entity? streak;

    public void Launch(Vector3 direction)
    {
        var start = Eyeline.Start(Look.pivot);
        var velocity = GunStats.getEffectiveness(Equipment.id) / EffectivenessPerVelocity;
        NetworkEffects.askTracer(start + Look.pivot.Forward, direction, MillisecondsPerRay, Rays, velocity, RayMetres);

        var flight = BendPhysics.DelayedRaycastCoroutine(
            start,
            direction,
            RayMasks.DAMAGE,
            onRayUpdate: null,
            hit => Arrive(hit, start + direction * LostArrowMetres),
            MillisecondsPerRay,
            Rays,
            velocity,
            RayMetres,
            ignoreHit: false
        );
        owner.Run(Follow(flight.GetEnumerator()));
    }

    /// <summary>Ends every flight now, where it would have ended, so that it is paid for out of the load that fired it.</summary>
    public void Land()
    {
        // The flight leaves the list before it is stepped, so the loop ends even though Follow has
        // not resumed. Stepping without waiting runs the remaining rays at once and so calls
        // Arrive.
        while (inFlight is [var flight, ..])
        {
            inFlight.RemoveAt(0);
            while (flight.MoveNext()) { }
        }
    }

    public void RemoveArrow() => streak.OrNull()?.Destroy();

    private IEnumerable<Wait> Follow(IEnumerator<Wait> flight)
    {
        inFlight.Add(flight);
        while (flight.MoveNext())
            yield return flight.Current;
        // After Land the flight is already spent and off the list, so this removes nothing.
        inFlight.Remove(flight);
    }

    private void Arrive(Hit? outcome, Vector3 farPoint)
    {
        // Comes before the return for a miss, so that a lost arrow is also seen to fly, to a point
        // 100 metres along its direction.
        if (gun.State.Ammunition == ItemIds.Arrow && gun.Attachments.MagazinePlace is { } nock)
            streak = FlyingArrow.Launch(nock, outcome?.Point ?? farPoint);
        if (outcome is not { } hit)
        {
            gun.AskAboutGun(nameof(Gun.shootNothing));
            return;
        }

        if (AmmoStats.getTracer(gun.State.Ammunition))
            Impacts.Spray(hit, Effects.SparksRed);
        Impacts.Show(hit);
        Impacts.Mark(hit, Effects.Hole);

        var target = HitTarget.Of(hit);
        target.ShowMarker();
        Report(target);
        target.PushIfDead();
    }

    private void Report(HitTarget target)
    {
        switch (target.Kind)
        {
            case HitKind.Barricade:
                gun.AskAboutGun(nameof(Gun.shootBarricade), target.Piece);
                break;
            case HitKind.Structure:
                gun.AskAboutGun(nameof(Gun.shootStructure), target.Piece);
                break;
            case HitKind.Player:
                gun.AskAboutGun(nameof(Gun.shootPlayer), target.UserId, target.Limb);
                break;
            case HitKind.Creature:
                gun.AskAboutGun(nameof(Gun.shootAnimal), target.ViewId, target.Limb);
                target.Creature?.attract(Player.model!.Transform.Position);
                target.MayCutLimb();
                break;
            case HitKind.Vehicle:
                gun.AskAboutGun(nameof(Gun.shootVehicle), target.ViewId);
                break;
            default:
                gun.AskAboutGun(nameof(Gun.shootNothing));
                // Scenery and Spared both report nothing hit, but only an arrow in scenery is
                // landed at its point; one that met a dead body or a friend is not.
                if (target.Kind == HitKind.Scenery && gun.State.Ammunition == ItemIds.Arrow)
                    gun.Ask(nameof(Gun.landArrow), target.Hit.Point);
                break;
        }
    }
}
