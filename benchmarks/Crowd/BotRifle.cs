/*
 * Plays the part of a held army rifle for a bot that keeps no world of its own. Bot first has the
 * host add the item with Id and State, waits until SlotOf finds it in the host's inventory, and
 * only then constructs this with the slot's position. Fire reads the host's creatures directly to
 * choose an end point, then sends through the LightClient the effects for the other players and
 * the outcome for the host. RoundsSpentBy reads the host's copy of the gun afterwards, so that Bot
 * can check that the shots were counted.
 */
namespace Quorzel.Benchmarks;

/// <summary>Sends all that goes with a shot: the tracer, the flash, the noise, the impact and the report to the host.</summary>
internal sealed class BotRifle
{
    public const int Id = ItemIds.ArmyRifle;

    private const int Rounds = 100;
    private const float EyeMetres = 1.6f;
    private const float MissMetres = 20f;

    /// <summary>That a shot hits a creature, if one is within <see cref="MissMetres"/>.</summary>
    private const float HitChance = 0.1f;

    private readonly LightClient client;
    private readonly int view;
    private readonly Point2 slot;

    /// <summary>Takes it in hand.</summary>
    public BotRifle(LightClient client, int view, Point2 slot)
    {
        (this.client, this.view, this.slot) = (client, view, slot);
        client.Call(view, nameof(Clothes.tellItem), RpcTarget.Others, Id, State);
        client.Call(view, nameof(Equipment.equipServer), RpcTarget.MasterClient, slot.x, slot.y, Id);
    }

    /// <summary>
    /// The item's default state, but with a drum magazine and 100 rounds, which at a shot a second
    /// covers about 100 seconds of firing.
    /// </summary>
    public static string State =>
        (
            GunState.Parse(ItemState.getState(Id, false)) with
            {
                Rounds = Rounds,
                Ammunition = ItemIds.DrumMagazine,
            }
        ).ToString();

    /// <summary>
    /// Null until the host has added the rifle, which is what Bot's joining waits on.
    /// </summary>
    public static Slot? SlotOf(Player player) => player.Get<PlayerInventory>().SearchItem(slot => slot.id == Id);

    /// <summary>
    /// Counts down from the same Rounds that State hands out, so the two must change together: 72
    /// rounds left means 28 spent. The rifle must still be in the player's inventory.
    /// </summary>
    public static int RoundsSpentBy(Player player) => Rounds - GunState.Parse(SlotOf(player)!.state).Rounds;

    public void Fire(Vector3 feet, Quaternion facing)
    {
        var eye = feet + Vector3.Up * EyeMetres;
        // Distances are taken from the feet, not the eye. This one list serves both the choice of
        // victim and the zombies that hear the shot.
        var near = BusyWorld.Living.FindAll(creature => DistanceTo(creature) < GunSounds.AttractingMetres);
        // The roll comes first, so nine shots in ten miss whatever stands near. A lucky roll still
        // misses when no creature is within 20 metres.
        var victim = Rng.Chance(HitChance) ? near.Find(creature => DistanceTo(creature) < MissMetres) : null;
        // A miss ends on the ground 20 metres ahead of the bot.
        var end = victim?.Transform.Position ?? Island.GroundAt(feet + facing.Rotate(Vector3.UnitZ) * MissMetres);

        ShowShot(eye, (end - eye).Normalized());
        // Zombies already chasing someone are left out, so the number of these calls falls as more
        // of them are roused.
        foreach (var zombie in near.OfType<Zombie>().Where(zombie => !zombie.agro))
            client.Call(zombie.rpcViewAI.Id, nameof(Zombie.askAttract), RpcTarget.MasterClient, eye);

        Play(victim is null ? "Impacts/rock" : "Impacts/flesh", end);
        Show(victim is null ? "rock" : "flesh", end, NetworkEffects.ParticleLifetime);
        if (victim is null)
        {
            Show("hole", end, seconds: 20f);
            client.Call(view, nameof(Gun.shootNothing), RpcTarget.MasterClient, slot.x, slot.y);
        }
        else
        {
            // Each shot sends the host either this or shootNothing, never both, and both name the
            // slot of the rifle that fired.
            client.Call(
                view,
                nameof(Gun.shootAnimal),
                RpcTarget.MasterClient,
                slot.x,
                slot.y,
                victim.rpcViewAI.Id,
                (int)Limb.Torso
            );
        }

        float DistanceTo(AI creature) => Vector3.Distance(creature.Transform.Position, feet);
    }

    /// <summary>The values are those that a held gun sends.</summary>
    private void ShowShot(Vector3 eye, Vector3 direction)
    {
        var velocity = GunStats.getEffectiveness(Id) / Pellets.EffectivenessPerVelocity;
        client.CallBridge(
            nameof(NetworkEffects.tellTracer),
            RpcTarget.Others,
            eye,
            direction,
            Pellets.MillisecondsPerRay,
            Pellets.Rays,
            velocity,
            Pellets.RayMetres
        );
        client.CallBridge(
            nameof(NetworkSounds.tellSoundMax),
            RpcTarget.Others,
            $"Items/{ItemSounds.getSource(Id)}/shoot",
            eye,
            1f,
            Noises.DrawPitch(Noises.NarrowSpread),
            GunSounds.FullVolumeMetres,
            GunSounds.AudibleMetres
        );
        Show("muzzle", eye, NetworkEffects.ParticleLifetime);
        Show("bullet", eye, NetworkEffects.ParticleLifetime);
        Play("General/casing", eye);
    }

    private void Show(string effect, Vector3 position, float seconds) =>
        client.CallBridge(
            nameof(NetworkEffects.tellEffect),
            RpcTarget.Others,
            effect,
            position,
            Rotations.Looking(position),
            seconds
        );

    private void Play(string sound, Vector3 position) =>
        client.CallBridge(
            nameof(NetworkSounds.tellSound),
            RpcTarget.Others,
            sound,
            position,
            0.5f,
            Noises.DrawPitch(),
            1f
        );
}
