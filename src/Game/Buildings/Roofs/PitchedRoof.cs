/*
 * Builds a pitched roof as one mesh in RoofFrame's space, where x crosses the slopes and z follows
 * the ridge. The constructor reduces the roof's shape to four gable points, from which the slopes,
 * eaves, gables and ceiling are made. addRoof adds these parts, then creates the mesh and has the
 * frame place it. The roof's inclination and flatTopSize must be set before construction, since
 * they are read there.
 */
using Quorzel;

namespace BuildingEngine;

/// <summary>Draws one pitched roof: two slopes with a flat strip between them, gables, overhangs and a ceiling.</summary>
internal sealed class PitchedRoof
{
    private const float Thickness = 0.08f;

    private readonly BuildingPlanner house;
    private readonly Roof roof;
    private readonly RoofFrame frame;
    private readonly ProceduralObject mesh;

    /// <summary>The outline of a gable in the frame: from the near eave over the ridge to the far eave.</summary>
    private readonly Vector3[] gable;

    public PitchedRoof(BuildingPlanner house, Roof roof)
    {
        (this.house, this.roof) = (house, roof);
        frame = new RoofFrame(house, roof);
        mesh = ProceduralObject.Create(house, RoofBuilder.RoofName, house.Holders.roofHolder);
        mesh.setTextureMode(TEXTUREMODE.ROOF);

        const float Multiplier = BuildingPlanner.roofHeightMultiplier;
        var half = frame.size.X / 2f;
        // With a frame 4 wide and flatTopSize 0.25, half is 2 and flat is 0.5, so the gable's
        // points lie at x 0, 1.5, 2.5 and 4.
        var (ridge, flat) = (MathF.Sin(roof.inclination / Multiplier) * half * Multiplier, roof.flatTopSize * half);
        gable = [Vector3.Zero, new(half - flat, ridge, 0f), new(half + flat, ridge, 0f), new(frame.size.X, 0f, 0f)];
    }

    private float Overhang => roof.vergeThickness;
    private int Cells => AlongRidge(roof.TopRight);
    private int CellsAcross => roof.horizontal ? roof.size.z : roof.size.x;

    public void addRoof(IEnumerable<Verge> allVerges)
    {
        addSlope(0f, frame.size.Z);
        // The verges come from the whole building, so those at other levels are dropped first.
        AddOverhangs([.. allVerges.Where(verge => verge.position.y == roof.position.y)]);
        AddGable(0f);
        AddGable(frame.size.Z);

        var length = Vector3.Forward * frame.size.Z;
        mesh.addSlab(gable[0], gable[3], gable[3] + length, gable[0] + length, house.Textures.currentCeilingTex);
        mesh.createMesh();
        frame.placeRoof(mesh.Entity);
    }

    /// <summary>A grid point's cells from the roof's south-west corner.</summary>
    private int AlongRidge(Position point) => roof.horizontal ? point.x - roof.position.x : point.z - roof.position.z;

    private int AcrossRidge(Position point) => roof.horizontal ? point.z - roof.position.z : point.x - roof.position.x;

    private void AddOverhangs(List<Verge> verges)
    {
        var (startJuts, endJuts) = (HasGableVerge(0), HasGableVerge(Cells));
        if (startJuts)
            addSlope(-Overhang, Overhang);
        if (endJuts)
            addSlope(frame.size.Z, Overhang);

        foreach (var verge in verges.Where(verge => verge.horizontal == roof.horizontal))
        {
            // A verge can run on past this roof, so it is clipped: from -2 to 3 on a roof of 5
            // cells leaves 0 to 3.
            var (from, to) = (Math.Max(AlongRidge(verge.position), 0), Math.Min(AlongRidge(verge.End), Cells));
            var across = AcrossRidge(verge.position);
            if (from >= to || (across != 0 && across != CellsAcross))
                continue;

            // An eave that meets a gable's overhang is lengthened to close the corner.
            var start = from * house.HorizontalScale - (from == 0 && startJuts ? Overhang : 0f);
            // The frame reaches the walls' outer faces, hence the extra wall: 2 cells at scale 3
            // with a wall of 0.2 end at 6.2.
            var end = to * house.HorizontalScale + house.wallThickness + (to == Cells && endJuts ? Overhang : 0f);
            // With a horizontal ridge the frame's x starts at the north edge, so the south side,
            // where across is 0, is the far one.
            addFall(start, end - start, isFar: (across == 0) == roof.horizontal);
        }

        // An end juts out only where a single verge crosses the roof's full width; it may be
        // longer than that.
        bool HasGableVerge(int at) =>
            verges.Exists(verge =>
                verge.horizontal != roof.horizontal
                && AlongRidge(verge.position) == at
                && AcrossRidge(verge.position) <= 0
                && AcrossRidge(verge.End) >= CellsAcross
            );
    }

    private void addSlope(float start, float length)
    {
        // Four points give three strips: one slope, the flat top and the other slope.
        for (var i = 0; i < gable.Length - 1; i++)
            AddStrip(gable[i], gable[i + 1], start, length);
    }

    /// <summary>An eave: a strip that carries one slope on beyond the wall.</summary>
    private void addFall(float start, float length, bool isFar)
    {
        // With a ridge 1 high, a half width of 2 and an overhang of 0.3, the eave drops by 0.15.
        var drop = gable[1].Y * Overhang / (frame.size.X / 2f);
        if (isFar)
            AddStrip(gable[3], gable[3] + new Vector3(Overhang, -drop, 0f), start, length);
        else
            AddStrip(new Vector3(-Overhang, -drop, 0f), gable[0], start, length);
    }

    /// <summary>
    /// The left point has the smaller x in each call, which keeps the corners in the same winding.
    /// </summary>
    private void AddStrip(Vector3 left, Vector3 right, float start, float length)
    {
        var (near, far) = (Vector3.Forward * start, Vector3.Forward * (start + length));
        mesh.addThickPane(left + near, left + far, right + far, right + near, Thickness, house.Textures.currentRoofTex);
    }

    private void AddGable(float at)
    {
        var offset = Vector3.Forward * at;
        mesh.addPaneDoubleSide(
            gable[0] + offset,
            gable[1] + offset,
            gable[2] + offset,
            gable[3] + offset,
            house.Textures.currentOutdoorTex
        );
    }
}
