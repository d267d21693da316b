namespace Quorzel;

/// <summary>
/// How a creature reels from a hit that leaves it alive: a stun that pushes it back for a moment or, once it is weak, a
/// knock-out in which it lies limp and then gets up. The master decides which; every peer runs the timers by itself, and
/// the creature's own virtual steps say what each moment means for its kind.
/// </summary>
internal sealed class CreatureDaze(AI creature)
{
    private readonly CreatureHits hits = CreatureHits.Current;
    private float lastUnconscious;
    private float lastGetup;
    private float lastStunned;

    /// <summary>The metres by which the stun pushes it back.</summary>
    private float lastDirection;
    private Vector3 lastStunPos;

    public bool IsStunned { get; private set; }
    public bool IsUnconscious { get; private set; }
    public bool IsGettingUp { get; private set; }

    /// <summary>Neither its legs nor its thoughts are its own.</summary>
    public bool IsReeling => IsStunned || IsUnconscious;

    /// <summary>On the master: whether a hit of that amount, which leaves it with so much health, knocks it out.</summary>
    public bool KnocksOut(int amount, int health) =>
        amount >= hits.KnockOutLeastDamage && health <= hits.KnockOutHealth && Rng.Chance(hits.KnockOutChance);

    public void Stun(float direction)
    {
        (IsStunned, lastDirection, lastStunned) = (true, direction, Clock.Real);
        lastStunPos = creature.Transform.Position - creature.Transform.Forward * direction;
    }

    public void EndStun() => IsStunned = false;

    public void KnockOut() => (IsUnconscious, IsGettingUp, lastUnconscious) = (true, false, Clock.Real);

    public void GetUp() => (IsGettingUp, lastGetup) = (true, Clock.Real);

    public void Wake() => IsUnconscious = false;

    /// <summary>Every frame of a creature that is alive.</summary>
    public void Advance()
    {
        if (IsUnconscious)
            AdvanceKnockOut();
        if (IsStunned && !IsUnconscious)
            AdvanceStun();
    }

    private void AdvanceKnockOut()
    {
        if (creature.ragdolled && Clock.Real - lastUnconscious > hits.LimpSeconds)
            creature.tellRagdollStop();

        if (IsGettingUp && Clock.Real - lastGetup > hits.GetUpSeconds)
            creature.rise();
        else
            creature.riseTick();
    }

    private void AdvanceStun()
    {
        if (Clock.Real - lastStunned > hits.StunSeconds + hits.StunSecondsPerPush * lastDirection)
        {
            creature.stunEnd();
            return;
        }

        creature.stunTick();
        creature.agent?.Shove((lastStunPos - creature.Transform.Position).Flat() * Easing.Share(hits.PushPerSecond));
    }
}
