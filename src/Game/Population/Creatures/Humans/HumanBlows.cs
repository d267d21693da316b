namespace Quorzel;

/// <summary>
/// On the master, how a human hurts what it fights: shots and blows at a player, a creature or the car in which its
/// target sits, whom it spares, and the shout that may go with a blow.
/// </summary>
public sealed class HumanBlows(Human human, HumanNumbers numbers)
{
    /// <summary>Of the damage of its weapon, at most; a creature takes half.</summary>
    private const float MostShareOnPlayer = 0.5f;
    private const int CreatureDivisor = 2;

    private const float TracerMetres = 100f;
    private const float BlowVolume = 0.75f;

    private float lastCarBlow;

    private Vector3 Position => human.Transform.Position;
    private int HeldItem => human.character.item;
    private bool IsGun => ItemType.getType(HeldItem) == ItemType.Gun;

    /// <summary>A friend of its faction is left alone, unless his name is bad enough.</summary>
    public bool IsSpared(Player player) =>
        FactionStats.GetSimpleStatus(player.faction, human.faction)
        && (player.owner?.reputation ?? 0) >= numbers.LeastFriendlyReputation;

    /// <summary>A player's peer says that it is due a blow; the player must be its target, and may be missed.</summary>
    public void Maul(NetworkConnection player)
    {
        if (human.dead || human.target is null || human.destroy is not null)
            return;
        if (NetworkUserList.getModelFromPlayer(player) is not { } victim || victim != human.target)
            return;
        if (IsSpared(victim.Get<Player>()) || (IsGun && Rng.Value > numbers.GunFireChance))
            return;

        var at = victim.Transform.Position;
        if (IsGun)
            ShowShot(victim);
        else
            Noises.Play(ItemSounds.PathOf(ItemSounds.Use, HeldItem), Position, BlowVolume);
        if (Rng.Value < Vector3.Distance(Position, at) * numbers.MissPerMetre)
            return;

        var damage = IsGun ? GunStats.getDamage(HeldItem) : MeleeStats.getDamage(HeldItem);
        var share = Rng.Range(0f, MostShareOnPlayer);
        var amount = (int)MathF.Round(Combat.SoftenedByVest(damage, victim.Get<Player>()) * share);
        var cause = IsGun ? HumanTexts.ShotBy(human.faction) : HumanTexts.BeatenBy(human.faction);
        victim.Get<Life>().damage(amount, cause, Life.AnyLimb);
        StrikeAt(at, numbers.VoiceOnPlayerChance);
        Bursts.ShowBlood(at + Vector3.Up);
    }

    /// <summary>The master's own sensing says that a blow is due to the creature that it fights.</summary>
    public void MaulCreature(int aiId)
    {
        if (
            !human.dead
            && human.target is { } target
            && SpawnAnimals.GetSpawnedAI(aiId) is { } victim
            && victim.Entity == target
        )
            MaulCreature(victim);
    }

    /// <summary>Hurts the creature that it fights; one with a name is told who did it.</summary>
    private void MaulCreature(AI victim)
    {
        var amount = (IsGun ? GunStats.getDamage(HeldItem) : MeleeStats.getDamage(HeldItem)) / CreatureDivisor;
        var reason =
            human.Speech is { } own && victim.Find<DialogueTrigger>()?.dialogue is not null
                ? $"{own.id} ({human.faction})"
                : "";
        victim.damage(amount, reason, ICreatureVictim.Stun, Vector3.Zero);
        StrikeAt(
            victim.Transform.Position,
            IsGun ? numbers.GunVoiceOnCreatureChance : numbers.MeleeVoiceOnCreatureChance
        );
        Bursts.ShowBlood(victim.Transform.Position + Vector3.Up);
    }

    /// <summary>
    /// Shoots or beats the car in which its target sits, and the target in it; false once the car is out of reach or
    /// wrecked, or the target is out of it.
    /// </summary>
    public bool HitCar(Entity car, Player player)
    {
        var reach = Math.Clamp(human.GetAttackData().Reach, 0f, numbers.MostCarReachMetres);
        if (!Reach.IsWithinSquare(car.Transform.Position, Position, reach) || player.vehicle is not { } vehicle)
            return false;
        if (Clock.Real - lastCarBlow <= human.GetAttackData().Interval)
            return true;

        lastCarBlow = Clock.Real;
        vehicle.damage(numbers.CarDamage);
        player.Get<Life>().damage(numbers.CarDamage, HumanTexts.KilledInAction, Life.AnyLimb);
        human.rpcViewAI.RPC(nameof(Human.swing), RpcTarget.All);
        StrikeAt(car.Transform.Position, 1f);
        if (IsGun)
            ShowShot(car);
        return vehicle.health > 0;
    }

    private void ShowShot(Entity victim)
    {
        var muzzle = Position + Vector3.Up;
        Bursts.Show(Effects.Muzzle, muzzle, Quaternion.Identity);
        NetworkEffects.askTracer(muzzle, victim.Transform.Position + Vector3.Up - muzzle, TracerMetres, 1, 1f, 0f);
        Noises.PlayWithin(
            numbers.ShotMetres,
            ItemSounds.PathOf(ItemSounds.Shoot, HeldItem),
            Position,
            1f,
            numbers.ShotFullVolumeMetres
        );
    }

    /// <summary>It turns to what it hits, and may shout.</summary>
    private void StrikeAt(Vector3 point, float voiceChance)
    {
        human.Transform.Rotation = Rotations.Euler(0f, (point - Position).Yaw(), 0f);
        if (Rng.Chance(voiceChance))
            Noises.Play(HumanVoices.Any(HumanVoices.Attack, Human.ATTACKS, human.faction), Position, BlowVolume);
    }
}
