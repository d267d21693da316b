/*
 * Drives hunger, thirst, illness, bleeding, radiation and healing from a set of timers that
 * Advance checks on each call. Start must run once a life is loaded, to restart the timers and
 * empty the buffers. Eat, Drink, Disinfect and Heal change no vital at once: they fill a buffer,
 * which PayOut empties point by point, and put off the matching losses. The changes themselves are
 * made through the shared Life, whose state also decides which rules apply.
 */
namespace Quorzel;

/// <summary>What time does to a living player, on the master. Every span is in real seconds.</summary>
internal sealed class VitalsRules(Life life)
{
    private readonly VitalsNumbers numbers = VitalsNumbers.Current;
    private readonly Lapse lastSickDamage = new();
    private readonly Lapse lastStarve = new();
    private readonly Lapse lastFoodDamage = new();
    private readonly Lapse lastDehydrate = new();
    private readonly Lapse lastWaterDamage = new();
    private readonly Lapse lastBleed = new();
    private readonly Lapse lastTrail = new();
    private readonly Lapse lastRadiation = new();
    private readonly Trickle bufferEat = new();
    private readonly Trickle bufferDrink = new();
    private readonly Trickle bufferHealth = new();
    private readonly Trickle bufferSick = new();

    public Lapse Wound { get; } = new();
    public Lapse Fracture { get; } = new();
    public Lapse Unconsciousness { get; } = new();
    public Lapse Regeneration { get; } = new();

    /// <summary>
    /// Looked up on first use and then kept.
    /// </summary>
    private Skills Skills => field ??= life.Get<Skills>();

    /// <summary>For a life that has just been loaded.</summary>
    public void Start()
    {
        foreach (
            var timer in new[]
            {
                lastSickDamage,
                lastStarve,
                lastFoodDamage,
                lastDehydrate,
                lastWaterDamage,
                lastBleed,
                lastTrail,
                lastRadiation,
                Regeneration,
            }
        )
            timer.Restart(numbers.GraceAfterLoadSeconds);
        // Points still owed from before the load must not be paid to the loaded body.
        foreach (var buffer in new[] { bufferEat, bufferDrink, bufferHealth, bufferSick })
            buffer.Clear();
        Wound.Restart();
        Fracture.Restart();
    }

    public void Eat(int amount) => Feed(bufferEat, amount, lastStarve, lastFoodDamage);

    public void Drink(int amount) => Feed(bufferDrink, amount, lastDehydrate, lastWaterDamage);

    public void Disinfect(int amount) => Feed(bufferSick, amount, lastSickDamage);

    /// <summary>
    /// Healing also puts off the next loss of blood, though it does not end the bleeding.
    /// </summary>
    public void Heal(int amount) => Feed(bufferHealth, amount, lastBleed);

    public void Advance()
    {
        WasteAway();
        Bleed();
        Recover();
        PayOut();
    }

    private static void Feed(Trickle buffer, int amount, params ReadOnlySpan<Lapse> relieved)
    {
        buffer.Add(amount);
        // Food, for example, restarts both the hunger timer and the starvation timer.
        foreach (var timer in relieved)
            timer.Restart();
    }

    /// <summary>The skill is asked only when it matters, since asking may raise it.</summary>
    private bool IsDue(Lapse timer, float interval, float respite) =>
        timer.Seconds > interval && timer.Every(interval + respite * Skills.survivalist());

    private void WasteAway()
    {
        if (life.sickness == 0 && lastSickDamage.Every(numbers.WastingSeconds))
            life.Waste("You succumbed to illness.");
        // The skill stretches the interval: with 10 seconds, a respite of 5 and a skill of 0.5, a
        // point is lost after 12.5 seconds.
        if (IsDue(lastStarve, numbers.HungerSeconds, numbers.SurvivalHungerRespiteSeconds))
            life.starve(1);
        if (life.food == 0 && IsDue(lastFoodDamage, numbers.WastingSeconds, numbers.SurvivalWastingRespiteSeconds))
            life.Waste("You starved to death.");
        // Thirst shares hunger's respite, so changing that number moves both.
        if (IsDue(lastDehydrate, numbers.ThirstSeconds, numbers.SurvivalHungerRespiteSeconds))
            life.dehydrate(1);
        if (life.water == 0 && IsDue(lastWaterDamage, numbers.WastingSeconds, numbers.SurvivalWastingRespiteSeconds))
            life.Waste("You dehydrated to death.");
    }

    private void Bleed()
    {
        if (!life.bleeding)
            return;

        if (lastBleed.Every(numbers.BleedSeconds))
            life.Waste("You bled to death.");
        if (lastTrail.Every(numbers.TrailSeconds))
            NetworkEffects.askEffect(
                Effects.Bleed,
                life.Transform.Position + Vector3.Up,
                Quaternion.Identity,
                numbers.TrailLifetimeSeconds
            );
        // Heals no health and only ends the bleeding, once Wound has run long enough since its
        // last restart. In hardcore mode this never happens here.
        if (!ServerSetting.IsHardcore && Wound.Seconds > numbers.BleedingStopsSeconds)
            life.heal(0, bleed: true, bone: false);
    }

    private void Recover()
    {
        if (life.unconscious && Unconsciousness.Seconds > numbers.UnconsciousSeconds)
            life.askUnconscious(false);
        if (life.radiation > 0f && lastRadiation.Every(numbers.RadiationSeconds))
            life.infect(1);
        // The dose is also its own duration in seconds: a radiation of 30 ends once more than 30
        // seconds have passed since startedRadiation, except in hardcore mode.
        if (life.radiation > 0f && !ServerSetting.IsHardcore && Clock.Real - life.startedRadiation > life.radiation)
            life.SendRadiation(0f);
        if (life.bones && Fracture.Seconds > numbers.FractureMendsSeconds)
            life.heal(0, bleed: false, bone: true);
        if (IsRegenerationDue())
            life.heal(1, bleed: false, bone: false);
    }

    /// <summary>Like <see cref="IsDue"/>, it asks the skill only when that could decide it.</summary>
    private bool IsRegenerationDue()
    {
        var limbs = life.humanoid.limbs;
        var (wellFed, healsAbove, healSeconds) = (numbers.WellFed, numbers.HealsAboveSickness, numbers.HealSeconds);
        if (life.food < wellFed || life.water < wellFed || limbs.GetOverallHealth() >= limbs.GetMaxHealth())
            return false;
        // Y is the bound at full immunity. This early exit is right only while Y is the smaller of
        // each pair, since failing it then means failing at any immunity from 0 to 1.
        if (life.sickness <= healsAbove.Y || Regeneration.Seconds <= healSeconds.Y)
            return false;

        // Asked once and used for both bounds. With bounds of 80 and 40, an immunity of 0.5
        // demands a sickness above 60.
        var immunity = Skills.immunity();
        return life.sickness > float.Lerp(healsAbove.X, healsAbove.Y, immunity)
            && Regeneration.Every(float.Lerp(healSeconds.X, healSeconds.Y, immunity));
    }

    private void PayOut()
    {
        // A negative amount feeds. When food is full, Pay drops whatever is left in the buffer.
        if (bufferEat.Pay(life.food < Life.Full))
            life.starve(-1);
        if (bufferDrink.Pay(life.water < Life.Full))
            life.dehydrate(-1);
        // No room is asked for, so full health does not discard the remaining points. Each point
        // goes to all six limbs, not to the body as a whole.
        if (bufferHealth.Pay())
        {
            life.humanoid.limbs.HealOverallHealth(1);
            life.SyncHealth();
        }
        if (bufferSick.Pay(life.sickness < Life.Full))
        {
            // The field is written directly, so the sync has to follow.
            life.sickness++;
            life.SyncSickness();
        }
    }
}
