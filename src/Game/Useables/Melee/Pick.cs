/*
 * A gathering tool that breaks rock and marks its hits with a hole.
 */
namespace Quorzel;

public sealed class Pick : GatheringTool
{
    protected override bool BreaksRock => true;
    protected override string Mark => Effects.Hole;
}
