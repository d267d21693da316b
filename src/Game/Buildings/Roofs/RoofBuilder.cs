namespace BuildingEngine;

/// <summary>A building's roofs, in the style that was set last or that a <see cref="RoofStyle"/> on it gives.</summary>
public sealed class RoofBuilder(BuildingPlanner house)
{
    public const string RoofName = "roof";

    private const float WidestFlatTop = 0.999f;

    /// <summary>The last mapping. A roof that is built by itself has overhangs and parapets only along its verges.</summary>
    public InternalRoof roof { get; private set; } = new(house.Walls);

    public void setRoofStyle(ROOFTYPE roofType, float height, float flatTopSize) =>
        (house.roofcurrStyle, house.roofHeight, house.roofFlatSize) = (roofType, height, flatTopSize);

    public void autoBuildRoof(int align)
    {
        mapRoof(align);
        roof.roofs.ForEach(buildRoof);
    }

    public void mapRoof(int align)
    {
        roof = new InternalRoof(house.Walls);
        roof.Map(align);
    }

    public List<Roof> mapRoofs()
    {
        mapRoof(InternalRoof.AlongLongerSide);
        return roof.roofs;
    }

    public void buildRoof(Roof one)
    {
        var style = house.Find<RoofStyle>();
        switch (style?.roofType ?? house.roofcurrStyle)
        {
            case ROOFTYPE.DEFAULT:
                one.inclination = style?.height ?? house.roofHeight;
                one.flatTopSize = MathF.Min(style?.flatTopAmount ?? house.roofFlatSize, WidestFlatTop);
                new PitchedRoof(house, one).addRoof(roof.verges);
                break;
            case ROOFTYPE.FLAT:
                new FlatRoof(house, one).addFlatRoof(verges: []);
                break;
            case ROOFTYPE.BALCONYFLAT:
                new FlatRoof(house, one).addFlatRoof(roof.verges);
                break;
        }
    }
}
