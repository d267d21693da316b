/*
 * Records a building's stairs and later turns them into meshes. Adding a stair copies the shared
 * StairStyle, sets its orientation, stores it and has the floor tiles over it removed; buildStairs
 * then draws what the two lists hold. A double stair is drawn as its two half-flights, through the
 * same generateStair as a single one. The style must therefore be set before a stair is added, and
 * stairs must be added before buildStairs runs.
 */
using Quorzel;

namespace BuildingEngine;

/// <summary>A building's stairs. Adding one opens the floor above it; an orientation is the way in which it climbs.</summary>
public sealed class StairBuilder(BuildingPlanner house)
{
    public const string FlightName = "stair";

    private const float RailThickness = 0.08f;

    /// <summary>Keeps the sides of the steps out of the plane of the slab's.</summary>
    private const float StepInset = 0.001f;

    public readonly List<SingleStair> stairs = [];
    public readonly List<DoubleStair> doubleStairs = [];

    /// <summary>
    /// Stairs added earlier keep their own copy, so this changes only later ones.
    /// </summary>
    public static void setStairStyle(RAILSTYLE railStyle, bool fullBottom) =>
        (StairStyle.Instance.railStyle, StairStyle.Instance.fullBottom) = (railStyle, fullBottom);

    public SingleStair addSingleStair(
        Position bottomPosition,
        Position topPosition,
        int stepNumber,
        Directions orientation
    ) => addSingleStair(house.ToLocal(bottomPosition), house.ToLocal(topPosition), stepNumber, orientation);

    /// <summary>
    /// The corners may come in either order, since SingleStair sorts them by component.
    /// </summary>
    public SingleStair addSingleStair(
        Vector3 bottomPosition,
        Vector3 topPosition,
        int stepNumber,
        Directions orientation
    )
    {
        var stair = new SingleStair(bottomPosition, topPosition, stepNumber, StairStyle.Instance);
        stair.initOrientation(orientation);
        stairs.Add(stair);
        house.Floors.removeTilesOnStairs(stair);
        return stair;
    }

    public DoubleStair addDoubleStair(
        Position bottomPosition,
        Position topPosition,
        int stepNumber,
        Directions orientation
    ) => addDoubleStair(house.ToLocal(bottomPosition), house.ToLocal(topPosition), stepNumber, orientation);

    public DoubleStair addDoubleStair(
        Vector3 bottomPosition,
        Vector3 topPosition,
        int stepNumber,
        Directions orientation
    )
    {
        var stair = new DoubleStair(bottomPosition, topPosition, stepNumber, StairStyle.Instance);
        // The landing takes one cell off the length of both halves, and each half gets the full
        // stepNumber: a stair 3 cells long with 5 steps becomes two flights of 2 cells and 5
        // steps.
        stair.getHalfStairs(orientation, house.HorizontalScale, house.floorThickness);
        doubleStairs.Add(stair);
        house.Floors.removeTilesOnStairs(stair);
        return stair;
    }

    public void buildStairs()
    {
        stairs.ForEach(generateStair);
        // A replaced stair already had its floor opened when it was added, so only its mesh is
        // left out.
        foreach (var stair in doubleStairs.Where(stair => !stair.IsReplaced))
        {
            generateStair(stair.st1);
            generateStair(stair.st2);
        }
    }

    /// <summary>A flight without extent makes nothing.</summary>
    public void generateStair(SingleStair stair)
    {
        // This comes before steplength and stepheight are read, as both divide by stepNumber.
        if (stair.stepNumber < 1)
            throw new BuildingException("A stair needs at least one step");
        if (!Vector3.GreaterThanAll(stair.size, Vector3.Zero))
            return;

        var flight = CreateFlight(stair);
        var tex = new BoxTexture(rest: house.Textures.currentStairStepTex);
        AddSlope(flight, stair);
        // The box hangs below the flight's base: a buffer of 1.5 fills from -1.5 up to 0. The
        // upper half of a double stair gets one when fullBottom is set, as high as the lower half.
        if (stair.style.buffer > 0f)
            flight.addBox(
                new Vector3(stair.length / 2f, -stair.style.buffer, stair.width / 2f),
                stair.size with
                {
                    Y = stair.style.buffer,
                },
                tex
            );

        AddSolid(stair.topPad, hasUnderside: true);
        var stepSize = new Vector3(stair.steplength, stair.stepheight, stair.width - StepInset);
        // With length 4, height 2 and 4 steps, step 2 has its middle at x 2.5 and its underside at
        // y 1.
        for (var i = 0; i < stair.stepNumber; i++)
            AddSolid(
                new v3Rect(
                    new Vector3(stair.steplength * (i + 0.5f), stair.stepheight * i, stair.width / 2f),
                    stepSize
                ),
                hasUnderside: i == 0
            );
        flight.createMesh();

        // Mesh and standing box take the same position and size, so they stay matched.
        void AddSolid(v3Rect box, bool hasUnderside)
        {
            flight.addBox(box.pos, box.size, tex, isTop: hasUnderside);
            flight.Entity.AddStandingBox(box.pos, box.size);
        }
    }

    /// <summary>The holder stands in the middle of the flight's box, so that turning it round keeps the box.</summary>
    private ProceduralObject CreateFlight(SingleStair stair)
    {
        var storey = house.Holders.objectHolderManager.getHolder(house.findFloor(stair.bottomPosition.Y));
        var middle = (stair.bottomPosition + stair.topPosition) / 2f;
        // Flights are modelled climbing towards positive x or z; half a turn makes them climb west
        // or south.
        var holder = new Entity("StairHolder", storey).PlaceAt(middle, stair.inverted ? 180f : 0f);

        var flight = ProceduralObject.Create(house, FlightName, holder);
        flight.setTextureMode(TEXTUREMODE.BOX);
        // A flight along z is turned by -90 degrees, which sends its width towards negative x, so
        // it is first moved right by that width to stay in its box.
        if (stair.isHorizontal)
            flight.Entity.PlaceAt(stair.bottomPosition - middle);
        else
            flight.Entity.PlaceAt(stair.bottomPosition - middle + Vector3.Right * stair.width, yaw: -90f);
        return flight;
    }

    private void AddSlope(ProceduralObject flight, SingleStair stair)
    {
        var ids = house.Textures;
        flight.addSlab(
            Vector3.Zero,
            stair.size,
            stair.steplength,
            ids.currentStairStepTex,
            ids.currentRailTex,
            stair.style.fullBottom
        );
        if (stair.style.railStyle != RAILSTYLE.FULL)
            return;

        flight.addRail(Vector3.Zero, stair.size, ids.currentRailTex, RailThickness);
        // The second rail starts its own thickness short of the far side: at 0.92 for a width of
        // 1.
        flight.addRail(Vector3.Forward * (stair.width - RailThickness), stair.size, ids.currentRailTex, RailThickness);
    }
}
