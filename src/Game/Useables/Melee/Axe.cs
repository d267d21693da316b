/*
 * Makes a gathering tool for trees, not rocks, that sounds on cloth as on rock.
 */
namespace Quorzel;

public sealed class Axe : GatheringTool
{
    protected override bool BreaksRock => false;

    protected override void ShowImpact(Hit hit) => Impacts.Show(hit, clothSound: Sounds.Impacts.Rock);
}
