namespace BuildingEngine;

/// <summary>
/// The space in which one roof is drawn: x across the slopes, z along the ridge, out to the walls' outer faces.
/// Where the ridge runs east, x runs south from the north edge.
/// </summary>
internal sealed class RoofFrame
{
    /// <summary>Keeps the gables out of the plane of a neighbouring wall.</summary>
    private const float Shrink = 0.999f;

    private readonly bool isTurned;

    public RoofFrame(BuildingPlanner house, Roof roof)
    {
        var margin = new Vector3(house.wallThickness, 0f, house.wallThickness);
        isTurned = roof.horizontal;
        bottomLeft = house.ToLocal(roof.position) - margin / 2f;
        Footprint = house.ToLocal(roof.size) + margin;
        size = ToolBox.newV(Footprint.X, Footprint.Y, Footprint.Z, isTurned);
    }

    /// <summary>The south-west corner and the extent, in the building's space.</summary>
    public Vector3 bottomLeft { get; }
    public Vector3 Footprint { get; }
    public Vector3 size { get; }

    public void placeRoof(Entity roof)
    {
        roof.PlaceAt(isTurned ? bottomLeft + Vector3.Forward * size.X : bottomLeft, isTurned ? 90f : 0f);
        roof.Transform.LocalScale = new Vector3(Shrink);
        roof.Transform.LocalPosition += roof.Transform.LocalRotation.Rotate(size * (1f - Shrink) / 2f);
    }
}
