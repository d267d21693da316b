namespace Quorzel;

/// <summary>The canteen: drunk from when full, and filled at the sea or a well.</summary>
public sealed class Refillable : Vessel
{
    private const string WellName = "well_0";

    /// <summary>Around the player, where the master looks for the sea that it may have filled at.</summary>
    private const int ShorePoints = 8;

    private static readonly string[] Wells = [WellName];

    /// <summary>The use under way is drinking.</summary>
    private bool self;

    protected override int ItemId => ItemIds.Canteen;

    public override void startPrimary()
    {
        self = Fill == ItemState.Full;
        if (self)
        {
            PlayUseSound();
            BeginUse(Clips.Drink);
        }
        else if (Aim() is { } hit && (hit.Point.Y < Ocean.level || hit.Entity.Name == WellName))
        {
            BeginUse();
        }
    }

    [RemoteCall(Allow.OwnerToMaster)]
    public void useSelf(int slot_x, int slot_y)
    {
        if (TryChange(slot_x, slot_y, ItemState.Full, ItemState.Empty))
            Get<Life>().drink(ConsumeableStats.getWater(ItemId));
    }

    [RemoteCall(Allow.OwnerToMaster)]
    public void useRefill(int slot_x, int slot_y)
    {
        if (IsBesideSea() || StandsBeside(Wells))
            TryChange(slot_x, slot_y, ItemState.Empty, ItemState.Full);
    }

    /// <summary>On the master: whether the sea comes within reach of the sender's player, up or down or to a side.</summary>
    private bool IsBesideSea()
    {
        var feet = Get<Player>().Transform.Position;
        var reach = ReachMetres + PlayerReach.SlackMetres;
        if (!Level.HasSea || feet.Y - Ocean.level > reach)
            return false;

        for (var point = 0; point <= ShorePoints; point++)
        {
            var angle = MathF.Tau * point / ShorePoints;
            var offset = point == 0 ? Vector3.Zero : new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * reach;
            if (Ground.height(feet + offset) < Ocean.level)
                return true;
        }
        return false;
    }

    protected override void Apply() =>
        AskMaster(self ? useSelf : useRefill, Equipment.equipped.x, Equipment.equipped.y);
}
