namespace Quorzel;

/// <summary>What time does to a living player, on the master. Every span is in real seconds.</summary>
internal sealed class VitalsRules(Life life)
{
    private const float GraceAfterLoad = 1f;
    private const float HungerInterval = 20f;
    private const float ThirstInterval = 17f;

    /// <summary>What the full survival skill adds to both intervals above, and to the one below.</summary>
    private const float SurvivalRespite = 10f;
    private const float SurvivalWastingRespite = 1f;
    private const float WastingInterval = 0.5f;
    private const float BleedInterval = 1f;
    private const float TrailInterval = 2f;
    private const float TrailLifetime = 16f;
    private const float BleedingSpan = 60f;
    private const float UnconsciousSpan = 25f;
    private const float RadiationInterval = 1f;
    private const float FractureSpan = 120f;
    private const int WellFed = 96;

    // What a body needs to heal by itself, without the immunity skill and with all of it.
    private static readonly (float Plain, float Immune) HealsAbove = (95f, 80f);
    private static readonly (float Plain, float Immune) HealInterval = (5f, 2f);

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
            timer.Restart(GraceAfterLoad);
        foreach (var buffer in new[] { bufferEat, bufferDrink, bufferHealth, bufferSick })
            buffer.Clear();
        Wound.Restart();
        Fracture.Restart();
    }

    public void Eat(int amount) => Feed(bufferEat, amount, lastStarve, lastFoodDamage);

    public void Drink(int amount) => Feed(bufferDrink, amount, lastDehydrate, lastWaterDamage);

    public void Disinfect(int amount) => Feed(bufferSick, amount, lastSickDamage);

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
        foreach (var timer in relieved)
            timer.Restart();
    }

    /// <summary>The skill is asked only when it matters, since asking may raise it.</summary>
    private bool IsDue(Lapse timer, float interval, float respite) =>
        timer.Seconds > interval && timer.Every(interval + respite * Skills.survivalist());

    private void WasteAway()
    {
        if (life.sickness == 0 && lastSickDamage.Every(WastingInterval))
            life.Waste("You succumbed to illness.");
        if (IsDue(lastStarve, HungerInterval, SurvivalRespite))
            life.starve(1);
        if (life.food == 0 && IsDue(lastFoodDamage, WastingInterval, SurvivalWastingRespite))
            life.Waste("You starved to death.");
        if (IsDue(lastDehydrate, ThirstInterval, SurvivalRespite))
            life.dehydrate(1);
        if (life.water == 0 && IsDue(lastWaterDamage, WastingInterval, SurvivalWastingRespite))
            life.Waste("You dehydrated to death.");
    }

    private void Bleed()
    {
        if (!life.bleeding)
            return;

        if (lastBleed.Every(BleedInterval))
            life.Waste("You bled to death.");
        if (lastTrail.Every(TrailInterval))
            NetworkEffects.askEffect(
                Effects.Bleed,
                life.Transform.Position + Vector3.Up,
                Quaternion.Identity,
                TrailLifetime
            );
        if (!ServerSetting.IsHardcore && Wound.Seconds > BleedingSpan)
            life.heal(0, bleed: true, bone: false);
    }

    private void Recover()
    {
        if (life.unconscious && Unconsciousness.Seconds > UnconsciousSpan)
            life.askUnconscious(false);
        if (life.radiation > 0f && lastRadiation.Every(RadiationInterval))
            life.infect(1);
        if (life.radiation > 0f && !ServerSetting.IsHardcore && Clock.Real - life.startedRadiation > life.radiation)
            life.SendRadiation(0f);
        if (life.bones && Fracture.Seconds > FractureSpan)
            life.heal(0, bleed: false, bone: true);
        if (IsRegenerationDue())
            life.heal(1, bleed: false, bone: false);
    }

    /// <summary>Like <see cref="IsDue"/>, it asks the skill only when that could decide it.</summary>
    private bool IsRegenerationDue()
    {
        var limbs = life.humanoid.limbs;
        if (life.food < WellFed || life.water < WellFed || limbs.GetOverallHealth() >= limbs.GetMaxHealth())
            return false;
        if (life.sickness <= HealsAbove.Immune || Regeneration.Seconds <= HealInterval.Immune)
            return false;

        var immunity = Skills.immunity();
        return life.sickness > float.Lerp(HealsAbove.Plain, HealsAbove.Immune, immunity)
            && Regeneration.Every(float.Lerp(HealInterval.Plain, HealInterval.Immune, immunity));
    }

    private void PayOut()
    {
        if (bufferEat.Pay(life.food < Life.Full))
            life.starve(-1);
        if (bufferDrink.Pay(life.water < Life.Full))
            life.dehydrate(-1);
        if (bufferHealth.Pay())
        {
            life.humanoid.limbs.HealOverallHealth(1);
            life.SyncHealth();
        }
        if (bufferSick.Pay(life.sickness < Life.Full))
        {
            life.sickness++;
            life.SyncSickness();
        }
    }
}
