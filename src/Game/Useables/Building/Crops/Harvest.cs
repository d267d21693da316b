namespace Quorzel;

/// <summary>A planted crop. Each peer lets it ripen by its own clock; the master's alone decides a harvest.</summary>
public sealed class Harvest : BarricadeInteractable
{
    private const float GrowSeconds = 3f;

    /// <summary>When it was planted, in <see cref="Epoch"/> seconds; in the far future until the master has said.</summary>
    public long state { get; private set; } = int.MaxValue;

    /// <summary>Whether it is ripe.</summary>
    public bool ready { get; private set; }

    public override string hint() => ready ? "Harvest" : "";

    public override void trigger() => InteractionInterface.sendHarvest(Place);

    public void setState(int planted)
    {
        state = planted;
        grow();
    }

    public void grow()
    {
        var id = PlacedModel.IdOfPart(Entity);
        if (ready || Epoch.getSeconds() - state <= HarvestStats.getGrowth(id))
            return;

        ready = true;
        Get<MeshRenderer>().Mesh = Looks.RipeCrop.Get(id);
    }

    protected override void OnStart()
    {
        InteractionInterface.requestHarvest(Place);
        Every(GrowSeconds, grow, firstAfter: Rng.Range(1f, 2f));
    }
}
