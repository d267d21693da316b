namespace Quorzel;

/// <summary>
/// How a hit lands, on the master: a raised guard, the stagger, the limb and the blood it costs, fainting, death and
/// bleeding.
/// </summary>
internal sealed class HitRules(Life life, VitalsRules rules, VitalsFeedback feedback)
{
    private readonly VitalsNumbers numbers = VitalsNumbers.Current;

    private HumanoidLimbs Body => life.humanoid;

    /// <summary>A raised guard pays for a light hit with stamina, as long as it has more than the hit.</summary>
    public bool IsBlocked(int amount)
    {
        var hands = life.Get<Equipment>();
        return amount <= numbers.MostBlockable && hands.serverBlock && hands.serverStamina > amount;
    }

    /// <param name="limb">A <see cref="Limb"/>, or <see cref="Life.AnyLimb"/> for a random one and a point of blood.</param>
    public void Land(int amount, string killer, int limb)
    {
        if (life.dead || !life.loaded)
            return;

        if (amount > numbers.MostWithoutStagger && life.View.IsMine)
            Stagger();
        if (limb == Life.AnyLimb)
            (limb, Body.blood) = (Rng.Range(0, HumanoidLimbs.LimbCount), Body.blood - 1);
        if (IsFainting())
            life.askUnconscious(true);

        Body.limbs.DamageLimb(limb, amount);
        life.death = killer;
        if (Body[Limb.Torso].health < 1 || Body[Limb.Head].health < 1)
            life.die();
        life.SyncHealth();
        if (amount > numbers.MostWithoutBleeding)
            life.SetBleeding(true);
        rules.Regeneration.Restart();
    }

    /// <summary>On the master's own player, which is its own owner.</summary>
    private void Stagger()
    {
        feedback.Flinch();
        life.tellToStop(0f);
    }

    /// <summary>The less blood is left, the likelier a hit knocks out; chance is drawn only once it is low.</summary>
    private bool IsFainting() =>
        Body.blood <= numbers.FaintingBlood
        && Rng.Value > (float)Body.blood / HumanoidLimbs.FullBlood + numbers.FaintingMargin;
}
