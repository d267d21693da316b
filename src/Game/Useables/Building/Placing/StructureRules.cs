namespace Quorzel;

/// <summary>How building pieces snap to those that stand already. Small probes feel for what is there.</summary>
internal static class StructureRules
{
    private const float SnapMetres = 1f;
    private const float ProbeMetres = 0.1f;
    private const float FoundationLiftMetres = 0.3f;

    // The heights above a cell at which each kind of piece is felt.
    private const float FloorLevel = -0.5f;
    private const float PostLevel = 0.5f;
    private const float PillarLevel = 1.5f;

    // The room that a foundation on the ground needs, about the point aimed at; a trunk may just touch its side.
    private const float DeckClearSide = Cell.SideMetres - 0.1f;
    private const float DeckClearBottom = -0.2f;
    private const float DeckClearTop = 1f;

    private static readonly LayerMask InTheWayOfADeck = LayerMask.Of(
        Layers.Resource,
        Layers.Prop,
        Layers.World,
        Layers.Global
    );

    /// <summary>The normal of a side face may point up by a rounding error.</summary>
    private const float LeastUpwardNormal = 0.001f;

    /// <param name="turn">The player's extra turn in degrees, of which a floor takes double.</param>
    /// <param name="facing">The rotation that a piece on the bare ground comes to have.</param>
    public static Verdict Judge(StructureKind kind, Hit hit, int turn, Quaternion facing)
    {
        if (hit.IsFlooded())
            return Verdict.Refuse(Refusals.NotWaterproof);
        if (kind is StructureKind.Foundation)
            return Foundation(hit, facing);
        if (kind is StructureKind.Ladder)
            return Ladder(hit);
        if (KindUnder(hit) is not (StructureKind.Foundation or StructureKind.Floor))
            return Verdict.Refuse(Refusals.NoBase);

        var (cell, aim) = (new Cell(hit.Entity.Transform), hit.Point);
        return kind switch
        {
            StructureKind.Floor => Floor(cell, aim, turn),
            StructureKind.Pillar when hit.Normal.Y < LeastUpwardNormal => Hanging(cell, aim, hit.Normal),
            StructureKind.Pillar => OnCorner(cell, aim, PillarLevel),
            StructureKind.Post => OnCorner(cell, aim, PostLevel),
            StructureKind.Wall => OnEdge(cell, aim, PillarLevel) ?? Verdict.Refuse(Refusals.NoPillars),
            _ => OnEdge(cell, aim, PostLevel) ?? Verdict.Refuse(Refusals.NoPosts),
        };
    }

    private static Verdict Foundation(Hit hit, Quaternion facing)
    {
        if (hit.IsSteep())
            return Verdict.Refuse(Refusals.TooSteep);
        if (hit.IsOnGround())
            return IsDeckClear(hit.Point, facing)
                ? new Verdict(Above(hit.Point, FoundationLiftMetres))
                : Verdict.Refuse(Refusals.NoSpace);
        if (KindUnder(hit) is not StructureKind.Foundation)
            return Verdict.Refuse(Refusals.NoBase);

        var cell = new Cell(hit.Entity.Transform);
        return FreeNeighbour(cell, hit.Point) is { } beside
            ? new Verdict(beside, cell.Rotation)
            : Verdict.Refuse(Refusals.NoEdges);
    }

    private static Verdict Ladder(Hit hit)
    {
        if (KindUnder(hit) is not StructureKind.Ladder)
            return Verdict.AsAimed;

        var top = Above(hit.Entity.Transform.Position, Cell.StoreyMetres);
        return IsTaken(top, PillarLevel)
            ? Verdict.Refuse(Refusals.NoSpace)
            : new Verdict(top, hit.Entity.Parent!.Transform.Rotation);
    }

    private static Verdict Floor(Cell cell, Vector3 aim, int turn) =>
        (FreeNeighbour(cell, aim) ?? FreeStoreyAbove(cell)) is { } place
            ? new Verdict(place, cell.Turned(2 * turn))
            : Verdict.Refuse(Refusals.NoSupports);

    /// <summary>
    /// A pillar aimed at the underside of a piece hangs below its corner. A side face counts as the underside too, but
    /// where nothing can hang there (below a foundation's corner is its own slab) the player aiming at the side from the
    /// ground means the corner above, so the pillar stands on it.
    /// </summary>
    private static Verdict Hanging(Cell cell, Vector3 aim, Vector3 normal)
    {
        var hung = OnCorner(cell, aim, PillarLevel, -Cell.StoreyMetres);
        return hung.Refusal is null || normal.Y < -LeastUpwardNormal ? hung : OnCorner(cell, aim, PillarLevel);
    }

    /// <param name="foot">How far above the cell the piece begins.</param>
    private static Verdict OnCorner(Cell cell, Vector3 aim, float level, float foot = 0f)
    {
        for (var corner = 0; corner < Cell.Count; corner++)
        {
            var place = cell.Corner(corner);
            if (IsNear(place, aim) && !IsTaken(place, foot + level))
                return new Verdict(Above(place, foot), cell.Rotation);
        }
        return Verdict.Refuse(Refusals.NoCorners);
    }

    private static Verdict? OnEdge(Cell cell, Vector3 aim, float level)
    {
        for (var edge = 0; edge < Cell.Count; edge++)
        {
            var (place, (first, second)) = (cell.Midpoint(edge), cell.Ends(edge));
            if (IsNear(place, aim) && !IsTaken(place, level) && IsTaken(first, level) && IsTaken(second, level))
                return new Verdict(place, cell.Along(edge));
        }
        return null;
    }

    private static Vector3? FreeNeighbour(Cell cell, Vector3 aim)
    {
        for (var edge = 0; edge < Cell.Count; edge++)
        {
            if (IsNear(cell.Midpoint(edge), aim) && !IsTaken(cell.Neighbour(edge), FloorLevel))
                return cell.Neighbour(edge);
        }
        return null;
    }

    private static Vector3? FreeStoreyAbove(Cell cell)
    {
        for (var corner = 0; corner < Cell.Count; corner++)
        {
            if (!IsTaken(cell.Corner(corner), PillarLevel))
                return null;
        }
        return IsTaken(cell.Centre, Cell.StoreyMetres) ? null : Above(cell.Centre, Cell.StoreyMetres);
    }

    /// <summary>
    /// No tree, rock, stump or rubble, house or prop would stand up through the boards of a foundation laid on the ground.
    /// The box reaches a little below the point aimed at, where the ground falls away under a side of the slab.
    /// </summary>
    private static bool IsDeckClear(Vector3 aim, Quaternion facing) =>
        !Overlap.Box(
            aim + Vector3.Up * ((DeckClearTop - DeckClearBottom) / 2f + DeckClearBottom),
            new Vector3(DeckClearSide, DeckClearTop - DeckClearBottom, DeckClearSide),
            facing,
            InTheWayOfADeck
        );

    private static StructureKind KindUnder(Hit hit) =>
        hit.Tag == Tags.Structure ? StructureStats.KindOf(PlacedModel.IdOfPart(hit.Entity)) : StructureKind.None;

    private static bool IsNear(Vector3 place, Vector3 aim) => Vector3.Distance(place, aim) < SnapMetres;

    private static bool IsTaken(Vector3 place, float level) =>
        Overlap.Sphere(Above(place, level), ProbeMetres, RayMasks.ERRORSTRUCT, triggers: true);

    private static Vector3 Above(Vector3 place, float metres) => place + Vector3.Up * metres;
}
