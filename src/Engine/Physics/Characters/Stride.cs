namespace Quorzel.Engine.Physics;

/// <summary>
/// One move of a character: out of whatever has moved into it, then up, across and down. The capsule only ever travels
/// by sweeps, so it cannot pass through anything.
/// </summary>
/// <param name="flattestWall">The height of the normal of the steepest slope that is still ground.</param>
internal struct Stride(Surroundings surroundings, Convex capsule, float flattestWall, float stepHeight)
{
    /// <summary>The gap that the capsule keeps, so that it glides along surfaces and over their seams.</summary>
    private const float SkinMetres = 0.005f;
    private const float TinyMetres = 1e-4f;
    private const int MostSlides = 4;
    private const float GrazingNormalHeight = 0.8f;

    /// <summary>That of a bank of 65 degrees. What is steeper is a wall, which slows no fall.</summary>
    private const float SteepestBankNormalHeight = 0.42f;

    /// <summary>How far behind an edge the surface is probed.</summary>
    private const float ProbeMetres = 0.02f;

    /// <summary>A capsule's round foot rolls onto a ledge a little higher than the step height; this much is allowed.</summary>
    private const float StepToleranceMetres = 0.02f;

    public Vector3 Offset { get; private set; }
    public Hit? Ground { get; private set; }
    public bool HitCeiling { get; private set; }
    public bool Slipped { get; private set; }

    private readonly Convex Shape => capsule.Shifted(Offset);
    private readonly Vector3 Foot => capsule.Origin + Offset - capsule.Y + Vector3.Down * capsule.Radius;

    public void Take(Vector3 motion, bool wasGrounded)
    {
        Escape();
        if (motion.Y > 0f)
            HitCeiling = Rise(motion.Y);

        Walk(motion.Flat(), canStep: wasGrounded);
        if (motion.Y > 0f)
            return;

        if (!wasGrounded || !TryLand(MathF.Max(stepHeight, -motion.Y)))
            Fall(-motion.Y);
    }

    /// <summary>Other characters are left overlapping: they would shove one another about.</summary>
    private void Escape()
    {
        foreach (ref readonly var piece in surroundings.Pieces)
        {
            if (piece.Collider is CharacterController || !piece.Bounds.Intersects(Shape.Bounds))
                continue;

            if (piece.Collider is HeightFieldCollider terrain && terrain.HeightAt(Foot) - Foot.Y is > 0f and var depth)
                Offset += Vector3.Up * (depth + SkinMetres);

            var wayOut = ConvexPairs.WayOut(Shape, piece.Shape);
            if (wayOut != Vector3.Zero)
                Advance(WithinArea(wayOut + wayOut.Normalized() * SkinMetres), out _, out _);
        }
    }

    /// <summary>The rest of a long way out has to wait for the next move, which will know what lies there.</summary>
    private readonly Vector3 WithinArea(Vector3 motion)
    {
        var bounds = Shape.Bounds;
        return Vector3.Clamp(
            motion,
            Vector3.Min(surroundings.Area.Min - bounds.Min, Vector3.Zero),
            Vector3.Max(surroundings.Area.Max - bounds.Max, Vector3.Zero)
        );
    }

    private void Walk(Vector3 motion, bool canStep)
    {
        var start = this;
        if (!Slide(motion) || !canStep)
            return;

        var raised = start;
        var isUnderSomething = raised.Advance(Vector3.Up * stepHeight, out _, out _);
        if (TryStep(raised, motion, start.Foot.Y) || !isUnderSomething)
            return;

        raised = start;
        raised.Rise(stepHeight);
        TryStep(raised, motion, start.Foot.Y);
    }

    /// <summary>Goes the same way at a greater height and comes down again. That counts if it gets further.</summary>
    private bool TryStep(Stride raised, Vector3 motion, float floor)
    {
        raised.Slide(motion);
        var isBetter =
            Vector3.Dot(raised.Offset - Offset, motion.Normalized()) > TinyMetres
            && raised.TryLand(raised.Foot.Y - floor + SkinMetres)
            && raised.Ground is { Collider: not CharacterController } ledge
            && ledge.Point.Y - floor <= stepHeight + StepToleranceMetres;
        if (isBetter)
            Offset = raised.Offset;
        return isBetter;
    }

    /// <summary>Goes up, and past an edge that only grazes its head. True if it was stopped.</summary>
    private bool Rise(float distance)
    {
        var motion = Vector3.Up * distance;
        for (var slide = 0; slide < MostSlides; slide++)
        {
            var start = Offset;
            if (!Advance(motion, out var touch, out _))
                return false;
            if (touch.Normal.Y < -GrazingNormalHeight)
                break;
            motion = (motion - (Offset - start)).AlongPlane(touch.Normal);
        }
        return true;
    }

    /// <summary>Goes across: up slopes without losing its heading, and along walls. True if it met a wall.</summary>
    private bool Slide(Vector3 motion)
    {
        var (wish, lastWall) = (motion, Vector3.Zero);
        for (var slide = 0; slide < MostSlides; slide++)
        {
            var start = Offset;
            if (!Advance(motion, out var touch, out _))
                break;

            motion = (motion - (Offset - start)).Flat();
            if (touch.Normal.Y >= flattestWall)
            {
                motion.Y = MathF.Max(0f, -Vector3.Dot(motion, touch.Normal) / touch.Normal.Y);
                continue;
            }

            var wall = touch.Normal.Flat().Normalized();
            motion = motion.AlongPlane(wall);
            if (wall == Vector3.Zero || Vector3.Dot(motion, lastWall) < -TinyMetres || Vector3.Dot(motion, wish) <= 0f)
                return true;
            lastWall = wall;
        }
        return lastWall != Vector3.Zero;
    }

    /// <summary>Goes straight down onto ground within reach; if there is none, it stays where it is.</summary>
    private bool TryLand(float reach)
    {
        var start = Offset;
        if (Advance(Vector3.Down * reach, out var touch, out var piece) && TryStand(touch, piece))
            return true;

        Offset = start;
        return false;
    }

    /// <summary>Goes down, and slips off what is too steep.</summary>
    private void Fall(float distance)
    {
        var (motion, lastSlope) = (Vector3.Down * distance, Vector3.Zero);
        for (var slide = 0; slide < MostSlides; slide++)
        {
            var start = Offset;
            if (!Advance(motion, out var touch, out var piece) || TryStand(touch, piece))
                return;

            Slipped |= touch.Normal.Y >= SteepestBankNormalHeight;
            var rest = motion - (Offset - start);
            motion = rest.AlongPlane(touch.Normal);
            if (Vector3.Dot(motion, lastSlope) < 0f)
            {
                var crease = Vector3.Cross(lastSlope, touch.Normal).Normalized();
                motion = crease * Vector3.Dot(rest, crease);
                if (crease.Flat().Length() >= flattestWall || crease == Vector3.Zero || slide == MostSlides - 1)
                {
                    // Wedged between slopes, it has to be able to walk or jump out.
                    Ground = new Hit(surroundings.Pieces[piece].Collider, touch);
                    return;
                }
            }
            lastSlope = touch.Normal;
        }
    }

    /// <summary>On an edge, the normal of the touch says nothing of the surface, which is probed just behind it.</summary>
    private bool TryStand(Touch touch, int index)
    {
        var collider = surroundings.Pieces[index].Collider;
        var above = touch.Point + (2f * Vector3.Up - touch.Normal.Flat().Normalized()) * ProbeMetres;
        var probe = new Ray(above, Vector3.Down, 4f * ProbeMetres);
        if (touch.Normal.Y > 0f && collider.Raycast(probe, out var top) && top.Normal.Y > touch.Normal.Y)
            touch = touch with { Normal = top.Normal };
        if (touch.Normal.Y < flattestWall)
            return false;

        Ground = new Hit(collider, touch);
        return true;
    }

    /// <summary>Goes straight until a skin's width from the first piece in the way. True if there was one.</summary>
    private bool Advance(Vector3 motion, out Touch touch, out int piece)
    {
        (touch, piece) = (default, -1);
        var length = motion.Length();
        if (length < TinyMetres)
            return false;

        var direction = motion / length;
        piece = surroundings.Sweep(Shape, direction, length + SkinMetres, out touch);
        if (piece >= 0)
            length = Math.Clamp(touch.Distance + SkinMetres / Vector3.Dot(direction, touch.Normal), 0f, length);
        Offset += direction * length;
        return piece >= 0;
    }
}
