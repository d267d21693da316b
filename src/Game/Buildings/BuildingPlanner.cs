using Quorzel;

namespace BuildingEngine;

/// <summary>
/// A building, described as a lattice of wall points on storeys. A subclass lays it out in <see cref="buildTemplate"/>
/// through the collaborators below. All of it is made in the building's own space, so it stays where it stands.
/// </summary>
public class BuildingPlanner : Component
{
    public const float roofHeightMultiplier = 4f;

    /// <summary>A height this far under a storey's floor still counts as that storey.</summary>
    private const float StoreyTolerance = 0.02f;

    /// <summary>The width of a cell and the height of a storey.</summary>
    public float HorizontalScale = 1f;
    public float VerticalScale = 2.2f;

    /// <summary>The width of a door or window opening.</summary>
    public float FrameWidth = 0.9f;
    public float WindowHeightFromFloor = 1f;
    public float WindowHeight = 1f;
    public float wallThickness = 0.08f;
    public float floorThickness = 0.08f;

    /// <summary>How far the ground floor stands above the building's origin.</summary>
    public float elevation;

    public float roofHeight = 0.8f;
    public float roofFlatSize = 0.03f;
    public ROOFTYPE roofcurrStyle = ROOFTYPE.DEFAULT;

    /// <summary>Clearing also clears the buildings below this one.</summary>
    public bool generateChildren = true;
    public bool optimizeMesh = true;
    public bool seperateByFloor = true;
    public bool seperateEachWall;
    public bool mergeWallObjects;
    public bool genColliders;

    /// <summary>0, 1 or 2: how many hidden faces of the walls are left out.</summary>
    public int agressiveOptimization;

    public Template[] WindowModels = [];
    public Template[] doorModels = [];

    /// <summary>One for each texture id.</summary>
    public Material[] materials = [];

    private Job? building;

    public BuildingPlanner() => ResetModel();

    public WallGrid Walls { get; private set; } = null!;
    public Openings Openings { get; private set; } = null!;
    public FloorBuilder Floors { get; private set; } = null!;
    public StairBuilder Stairs { get; private set; } = null!;
    public RoofBuilder Roofs { get; private set; } = null!;
    public FenceBuilder Fences { get; private set; } = null!;
    public GlobalWallMesh WallMesh { get; private set; } = null!;

    /// <summary>There from <see cref="init"/> on.</summary>
    public BuildingHolders Holders { get; private set; } = null!;
    public TextureIds Textures { get; } = new();

    /// <summary>The building's own, so that every peer makes the same draws whatever else goes on.</summary>
    public RandomSource Random { get; protected set; } = new(0);

    public bool IsBuilding => building is { IsRunning: true };
    public bool dontBuild { get; internal set; }

    /// <summary>The sill, as a share of the storey.</summary>
    public float windowHeightFromFloor => ShareOfStorey(WindowHeightFromFloor);
    public float windowHeight => ShareOfStorey(WindowHeight);
    public float LeftOverHeight => 1f - windowHeight - windowHeightFromFloor;

    /// <summary>The strip of wall between a post and an opening.</summary>
    public float FrameBufferWidth => (HorizontalScale - FrameWidth - wallThickness) * 0.5f;
    public Vector3 RealDimensionsVector => new(HorizontalScale, VerticalScale, HorizontalScale);

    private IEnumerable<BuildingPlanner> BuildingsBelow =>
        Entity.AllBelow<BuildingPlanner>().Where(other => other != this);

    /// <summary>A grid point in the building's space.</summary>
    public Vector3 ToLocal(Position point) => point.toVector3(RealDimensionsVector);

    public int findFloor(float height) => (int)((height + StoreyTolerance) / VerticalScale);

    public void setElevation(float e) => elevation = e;

    /// <summary>Builds anew over the coming frames. A failure is logged, and <paramref name="onFinish"/> is not called.</summary>
    public void Build(bool buildOnStart = false, Action<Entity>? onFinish = null)
    {
        CancelJobs();
        building = Run(new BuildPipeline(this).asyncBuild(onFinish));
    }

    /// <summary>Builds at once, for tools.</summary>
    public void NormalBuild()
    {
        CancelJobs();
        new BuildPipeline(this).HardBuild();
    }

    /// <summary>From <see cref="buildTemplate"/>: ends the build after the layout.</summary>
    public void DontBuild() => dontBuild = true;

    public void init()
    {
        clear();
        Holders = new BuildingHolders(Entity);
    }

    public virtual void clear()
    {
        ResetModel();
        foreach (var box in Entity.Components.OfType<BoxCollider>().ToList())
            box.DestroyNow();
        foreach (var holder in Entity.Children.Where(child => BuildingHolders.Names.Contains(child.Name)).ToList())
            holder.DestroyNow();
        if (generateChildren)
            BuildingsBelow.ToList().ForEach(other => other.clear());
    }

    /// <param name="ids">Indoor, outdoor, floor, stair step, rail, roof, edge, ceiling, foundation; -1 keeps an id.</param>
    public void setTextures(IReadOnlyList<int> ids, bool applyToChildren = false)
    {
        int[] nine = [.. ids.Take(TextureIds.Count)];
        if (nine.Length < TextureIds.Count || nine.Min() < TextureIds.Keep)
            throw new BuildingException($"setTextures(): expected {TextureIds.Count} ids of -1 or more");
        if (nine.Max() >= materials.Length)
            throw new BuildingException(
                $"setTextures(): one of the material id is over the length of the material list ({nine.Max()})"
            );

        Textures.Set(nine);
        if (applyToChildren)
            BuildingsBelow.ToList().ForEach(other => other.setTextures([.. nine[..^1], TextureIds.Keep]));
    }

    public void applyMaterialsToChildren() => BuildingsBelow.ToList().ForEach(other => other.materials = materials);

    protected internal virtual void buildTemplate() { }

    protected internal virtual void OnBuildComplete() { }

    private void ResetModel()
    {
        Walls = new WallGrid(this);
        Openings = new Openings(this);
        Floors = new FloorBuilder(this);
        Stairs = new StairBuilder(this);
        Roofs = new RoofBuilder(this);
        Fences = new FenceBuilder(this);
        WallMesh = new GlobalWallMesh(this);
    }

    private float ShareOfStorey(float height) =>
        VerticalScale >= WindowHeightFromFloor + WindowHeight
            ? height / VerticalScale
            : throw new BuildingException("(WindowHeightFromFloor + WindowHeight) is greater than the vertical scale");
}
