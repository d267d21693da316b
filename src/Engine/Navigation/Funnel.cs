namespace Quorzel.Engine.Navigation;

/// <summary>Pulls a way through a row of portals tight, like a string.</summary>
internal static class Funnel
{
    /// <summary>The way swings this much wider than the mesh's corners, which lie close to walls to keep doorways open.</summary>
    private const float BerthMetres = 0.15f;
    private const float RoundingCells = 1.5f;

    /// <summary>Takes grid space, and adds the corners in world space.</summary>
    public static void Pull(NavMesh mesh, Vector3 from, Vector3 to, List<Portal> portals, List<Vector3> corners)
    {
        corners.Add(mesh.Grid.ToWorld(from));
        var (apex, goal) = (new Vector2(from.X, from.Z), new Vector2(to.X, to.Z));
        for (var first = 0; NextCorner(apex, goal, portals, first) is var (corner, index); first = index + 1)
        {
            var height = mesh.Patches[portals[index].To].Surface(corner.X, corner.Y).Y;
            corners.Add(mesh.Grid.ToWorld(new Vector3(corner.X, height, corner.Y)));
            apex = corner;
        }
        corners.Add(mesh.Grid.ToWorld(to));
        Widen(corners);
    }

    /// <summary>Narrows the view from the apex, portal by portal, until one of its sides crosses the other.</summary>
    private static (Vector2 Point, int Portal)? NextCorner(Vector2 apex, Vector2 goal, List<Portal> portals, int first)
    {
        var (left, right) = (Vector2.Zero, Vector2.Zero);
        var (leftPortal, rightPortal) = (first, first);
        for (var i = first; i <= portals.Count; i++)
        {
            var (newLeft, newRight) =
                i < portals.Count ? (portals[i].Left - apex, portals[i].Right - apex) : (goal - apex, goal - apex);

            // A portal that is seen edge-on opens no view: either the apex lies in it, or the way has to go there first.
            if (left == Vector2.Zero && i < portals.Count && Vector2.Cross(newRight, newLeft) <= 0f)
            {
                var nearest = portals[i].Crossing(apex, apex);
                if (Vector2.Distance(nearest, apex) > RoundingCells)
                    return (nearest, i);
                continue;
            }

            if (left == Vector2.Zero)
                (left, right, leftPortal, rightPortal) = (newLeft, newRight, i, i);

            if (Vector2.Cross(right, newRight) >= 0f)
            {
                if (Vector2.Cross(left, newRight) > 0f)
                    return (apex + left, leftPortal);
                (right, rightPortal) = (newRight, i);
            }

            if (Vector2.Cross(left, newLeft) <= 0f)
            {
                if (Vector2.Cross(right, newLeft) < 0f)
                    return (apex + right, rightPortal);
                (left, leftPortal) = (newLeft, i);
            }
        }
        return null;
    }

    private static void Widen(List<Vector3> corners)
    {
        var before = corners[0];
        for (var i = 1; i < corners.Count - 1; i++)
        {
            var corner = corners[i];
            var outwards = (corner - before).Flat().Normalized() + (corner - corners[i + 1]).Flat().Normalized();
            corners[i] += outwards.Normalized() * BerthMetres;
            before = corner;
        }
    }
}
