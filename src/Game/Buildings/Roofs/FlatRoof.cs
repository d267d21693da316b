/*
 * Builds a flat roof under one holder: a slab over the whole footprint, then a parapet for each
 * given verge that takes up a full side. The slab is drawn in RoofFrame's turned space and moved
 * by placeRoof, while parapets are placed straight in the building's space from bottomLeft.
 * Combining comes last, when the pieces hang under the holder.
 */
using Quorzel;

namespace BuildingEngine;

/// <summary>Draws one flat roof: a thin slab, and for a balcony roof a parapet on each side that is all verge.</summary>
internal sealed class FlatRoof(BuildingPlanner house, Roof roof)
{
    private const float SlabThickness = 0.01f;
    private const float ParapetHeight = 1.3f;

    private readonly RoofFrame frame = new(house, roof);
    private readonly BoxTexture roofTexture = new(
        top: house.Textures.currentRoofTex,
        center: house.Textures.currentCeilingTex,
        rest: house.Textures.currentOutdoorTex
    );

    /// <param name="verges">Those that may get a parapet.</param>
    public void addFlatRoof(IEnumerable<Verge> verges)
    {
        var holder = new Entity("roff", house.Holders.roofHolder);
        var slab = ProceduralObject.Create(house, RoofBuilder.RoofName, holder);
        slab.addBox(frame.size / 2f, frame.size with { Y = SlabThickness }, roofTexture, isTop: true);
        slab.createMesh();
        frame.placeRoof(slab.Entity);

        // A verge shorter or longer than the side is passed over: on a roof 4 cells along x, a
        // horizontal verge needs length 4.
        foreach (var verge in verges.Where(verge => verge.length == (verge.horizontal ? roof.size.x : roof.size.z)))
        {
            if (verge.position == roof.position)
                addFlatRoofVerge(holder, verge, isFar: false, verge.horizontal ? "south" : "west");
            else if (verge.End == roof.TopRight)
                addFlatRoofVerge(holder, verge, isFar: true, verge.horizontal ? "north" : "east");
        }
        BuildingMeshCombiner.combine(holder, colliderHolder: null);
    }

    private void addFlatRoofVerge(Entity holder, Verge verge, bool isFar, string partName)
    {
        var (thickness, runsNorth) = (house.wallThickness, !verge.horizontal);
        var span = ToolBox.newV(frame.Footprint.X, 0f, frame.Footprint.Z, runsNorth);
        // The parapet's middle lies half a wall inside the outer face: with thickness 0.2 and
        // span.Z 5, across is 0.1 or 4.9.
        var across = isFar ? span.Z - thickness / 2f : thickness / 2f;

        var parapet = ProceduralObject.Create(house, $"verge {partName}", holder);
        parapet.Entity.PlaceAt(frame.bottomLeft + ToolBox.newV(span.X / 2f, 0f, across, runsNorth));
        parapet.addBox(Vector3.Zero, ToolBox.newV(span.X, ParapetHeight, thickness, runsNorth), roofTexture);
        parapet.createMesh();
    }
}
