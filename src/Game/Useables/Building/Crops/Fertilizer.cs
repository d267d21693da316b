/*
 * Starting a use needs a barricade in aim whose item is a seed; that entity is remembered, and
 * Apply sends its parent's position.
 */
namespace Quorzel;

/// <summary>Held fertiliser, which makes a crop older than any takes to ripen.</summary>
public sealed class Fertilizer : Utensil
{
    private Entity? target;

    protected override bool IsUsedUp => true;

    public override void startPrimary()
    {
        if (
            Aim() is not { Tag: Tags.Barricade } hit
            || ItemType.getType(PlacedModel.IdOfPart(hit.Entity)) != ItemType.Seed
        )
            return;

        target = hit.Entity;
        PlayUseSound();
        BeginUse();
    }

    protected override void Apply()
    {
        // The crop may have been destroyed since the use began.
        if (target.Exists())
            InteractionInterface.sendFertilize(target.Parent!.Transform.Position);
    }
}
