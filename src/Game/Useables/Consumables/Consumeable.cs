/*
 * Runs a timed use that is heard a little after it begins. On completion the owner's side applies
 * stamina and drug effects, then has the master apply food, water and sickness through askConsume.
 */
namespace Quorzel;

/// <summary>Food and drink.</summary>
[HeardInUse]
public sealed class Consumeable : TimedUse
{
    /// <summary>The share of the clip after which it is heard.</summary>
    private const float FirstBite = 0.1f;
    private const int RevoltingSickness = 20;

    /// <summary>
    /// Keeps tick from playing the sound again once Progress has passed FirstBite.
    /// </summary>
    private bool yum;

    public override void tick()
    {
        if (!yum && Progress > FirstBite)
        {
            yum = true;
            PlayUseSound();
        }
        base.tick();
    }

    [RemoteCall(Allow.OwnerToMaster)]
    public void askConsume()
    {
        if (UsedItem(ConsumeableStats.Has) is not { id: var item })
            return;

        var life = Get<Life>();
        life.eat(ConsumeableStats.getFood(item));
        life.drink(ConsumeableStats.getWater(item));
        life.infect(ConsumeableStats.getSickness(item));
    }

    protected override void Complete()
    {
        var item = Equipment.id;
        Player.life.rest(ConsumeableStats.getStamina(item));
        Hud.drug += ConsumeableStats.getDrug(item);
        // A sickness of exactly 20 earns the achievement; 19 does not.
        if (ConsumeableStats.getSickness(item) >= RevoltingSickness)
            Hud.setAchievement("trueguts", Icons.Experience);
        Equipment.use(() => AskMaster(askConsume));
    }
}
