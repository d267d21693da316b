namespace Quorzel;

/// <summary>Held seeds, which take root in a meadow, a field or a planter.</summary>
public sealed class Plant() : FreeStanding(ItemType.Seed)
{
    protected override Verdict Judge(Hit hit)
    {
        var verdict = base.Judge(hit);
        return verdict.Refusal is not null || IsFertile(hit) ? verdict : Verdict.Refuse(Refusals.InfertileSoil);
    }

    private static bool IsFertile(Hit hit) =>
        hit.IsOnGround()
            ? Ground.GetSplatmapName(hit.Point) is "" or "badgrass" or "kolos"
            : PlacedModel.IdOfPart(hit.Entity) is ItemIds.PlanterFoundation or ItemIds.PlanterFloor;
}
