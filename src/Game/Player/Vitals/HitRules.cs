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

        if (amount > numbers.MostWithoutStagger)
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

    /// <summary>
    /// Every player is stopped for a moment, the master's own as a joined one. Only the master's own flinches here, on
    /// this screen; a joined player flinches as its health arrives.
    /// </summary>
    private void Stagger()
    {
        if (life.View.IsMine)
            feedback.Flinch();
        life.StopOwner();
    }

    /// <summary>The less blood is left, the likelier a hit knocks out; chance is drawn only once it is low.</summary>
    private bool IsFainting() =>
        Body.blood <= numbers.FaintingBlood
        && Rng.Value > (float)Body.blood / HumanoidLimbs.FullBlood + numbers.FaintingMargin;
}
