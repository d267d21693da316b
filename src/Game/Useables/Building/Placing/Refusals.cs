/*
 * Placement rules put these texts in a Verdict, and Placeable shows them as the hint; a null
 * refusal, not an empty one, means that the spot is accepted.
 */
namespace Quorzel;

/// <summary>What the HUD says of a refused spot.</summary>
public static class Refusals
{
    /// <summary>
    /// Set by Placeable itself when its ray hits nothing within reach, before any rule is asked.
    /// </summary>
    public const string CannotReach = "Cannot Reach";
    public const string InfertileSoil = "Infertile Soil";
    public const string NoBase = "No Base";
    public const string NoCorners = "No Corners";
    public const string NoEdges = "No Edges";
    public const string NoPillars = "No Pillars";
    public const string NoPosts = "No Posts";
    public const string NoSpace = "No Space";
    public const string NoSupports = "No Supports";
    public const string NotWaterproof = "Not Waterproof";
    public const string TooSteep = "Too Steep";
}
