namespace Quorzel.Engine.Physics;

internal enum ConvexKind
{
    /// <summary>The edges lead from the centre to three faces. With one edge it is a capsule, with none a sphere.</summary>
    Box,

    /// <summary>X and Y lead from one corner to the others; Z gives it depth.</summary>
    Triangle,

    /// <summary>The edges are the axes in which the points are given.</summary>
    Hull,
}
