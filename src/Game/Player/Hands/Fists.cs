/*
 * Turns the local player's keys into punches, kicks and a guard. ReadKeys starts a swing, and
 * Advance, which Equipment calls each frame after the keys, lands it once half the punch clip has
 * passed. Strike then looks for a target along the eyeline and asks the master to deal the damage.
 * Punch and kick share one timer and one pending hit, so either delays the other.
 */
namespace Quorzel;

/// <summary>The local player's punches, kick and guard.</summary>
internal sealed class Fists(Equipment equipment)
{
    private readonly FistNumbers numbers = FistNumbers.Current;
    private readonly Lapse lastSwing = new();

    /// <summary>A swing has started, and its hit is still to come.</summary>
    private bool swung;
    /// <summary>
    /// Flips with each punch, so the first one is a right.
    /// </summary>
    private bool right;
    private bool leg;

    private static ViewPerson Body => Movement.viewPerson;
    private static float KickSeconds => Body.anim.anim!.LengthOf(Clips.KickBasic);

    /// <param name="areFree">The hands are empty; a kick does not need that.</param>
    public void ReadKeys(bool areFree)
    {
        // Read before the check for empty hands, so a kick also works with an item held.
        if (InputBroker.GetKeyDown(Key.F11))
            Kick();
        if (!areFree)
            return;

        // Runs on each read in these positions, so a guard raised earlier cannot stay up in them.
        if (Movement.isSwimming || Movement.isClimbing || Movement.IsSeated || Stance.state == Stance.Prone)
            LowerGuard();
        else if (InputBroker.GetKeyDown(InputSettings.shootKey) && !Equipment.block)
            Punch();
        else if (InputBroker.GetKeyDown(InputSettings.aimKey))
            Equipment.block = true;
        else if (InputBroker.GetKeyUp(InputSettings.aimKey))
            LowerGuard();
    }

    public void LowerGuard()
    {
        // Callers may ask for this every frame; without the return, the idle clip would be faded
        // in over whatever is playing.
        if (!Equipment.block)
            return;

        Equipment.block = false;
        Viewmodel.crossFade(Clips.StandIdle);
    }

    public void Advance()
    {
        // The right punch's clip times every hit, left punches and kicks included. A clip of 0.8 s
        // lands the hit after 0.4 s.
        if (swung && lastSwing.Seconds > Viewmodel.LengthOf(Clips.PunchRight) / 2f)
            Strike();
        if (Body.isKick && lastSwing.Seconds >= KickSeconds / 2f)
            Body.isKick = false;
    }

    private void Punch()
    {
        // Stamina must exceed the cost, not just equal it. It is tested first, so a tired press
        // never reaches the timer.
        if (
            Player.life.stamina <= numbers.PunchStamina
            || !lastSwing.Every(numbers.PunchRecovery * Viewmodel.LengthOf(Clips.PunchRight))
        )
            return;

        (swung, leg, right) = (true, false, !right);
        Player.life.exhaust(numbers.PunchStamina);
        var side = right ? Clips.Right : Clips.Left;
        Viewmodel.play(Clips.Punch.Of(side));
        Player.play(Clips.StancePunch.Of(Stance.state == Stance.Crouching ? Clips.Crouching : Clips.Standing, side));
    }

    private void Kick()
    {
        // Unlike a punch, a kick neither needs nor costs stamina.
        if (!lastSwing.Every(numbers.KickRecovery * KickSeconds))
            return;

        (swung, leg, Body.isKick) = (true, true, true);
        Body.anim.play(Clips.KickBasic);
    }

    private void Strike()
    {
        // Cleared before the search, so a swing strikes once, whether it hits or misses.
        swung = false;
        var eye = Look.view.Transform;
        var most = numbers.MostCameraSwingDegrees;
        Look.SwingCamera(Rng.Range(-most, most), Rng.Range(-most, most));
        if (Eyeline.Swing(eye, numbers.RayMetres) is not { } hit)
            return;

        var target = HitTarget.Of(hit);
        // A kick goes out as a punch here, since punchPlayer takes no leg flag.
        if (target.Kind == HitKind.Player)
            Report(nameof(equipment.punchPlayer), target.UserId, target.Limb);
        else if (target.Kind == HitKind.Creature)
            Report(nameof(equipment.punchAnimal), target.ViewId, target.Limb, leg);
        if (target.Creature is { dead: true } or { unconscious: true })
            target.Push(eye.Forward);
    }

    private void Report(string message, params object[] values)
    {
        // Set without waiting for the master, so the marker tells of contact and not of damage
        // dealt.
        Hud.lastHitmarker = Clock.Real;
        equipment.View.RPC(message, RpcTarget.MasterClient, values);
    }
}
