using BuildingEngine;
using Quorzel.Engine.Editing;

namespace Quorzel;

/// <summary>A house made from a preset and a seed, the same on every peer. Outside the editor it leaves plain entities behind.</summary>
[Inspectable]
public sealed class SmallHouse : BuildingPlanner, ILevelObjectPart
{
    public const string PropsName = "props";

    private const int SeedCount = 99_999;

    /// <summary>
    /// The presets that templates name, for the content check to look up; one that a map names is looked for as it loads.
    /// </summary>
    private static readonly ResourceFamily<HousePreset> Presets = new(
        "{0}",
        [
            () =>
                Content
                    .SettingsOf<SmallHouse>(nameof(presetLocation))
                    .Select(setting => setting with { Text = MiscExtensions.FixPath(setting.Text) }),
        ]
    );

    public int seed;

    /// <summary>While editing, every build rolls a new seed.</summary>
    public bool generateSeed;
    public HousePreset? hp;
    public string jsonPreset = "";

    /// <summary>The path of a preset, which goes before <see cref="jsonPreset"/>; a map may name one that is gone.</summary>
    public string presetLocation = "";

    /// <summary>One cell of railing, along z.</summary>
    public Mesh? fenceMesh;
    public Material? fenceMaterial;

    /// <summary>Stands in for the generated flights of a <see cref="Lestnica"/>.</summary>
    public Mesh? stairMesh;
    public Material? stairMaterial;

    /// <summary>For the far form's boxes and the beams over wide entrances.</summary>
    public Material? instanceMaterial;
    public PhysicsMaterial? physicMaterial;

    /// <summary>The editor's switches: each acts once, in the next frame.</summary>
    public bool build;
    public bool clearIt;
    public bool presetToJson;
    public bool jsonToPreset;

    /// <summary>The record whose props wait for a build that succeeds. A save keeps them as they are until then.</summary>
    private SceneObject? unfurnished;

    public bool IsBusy => IsBuilding;

    private PropGenerator Props => AddCategory(PropsName).GetOrAdd<PropGenerator>();

    /// <summary>The direct child of that name, which is made if need be.</summary>
    public Entity AddCategory(string name) => Entity.FindChild(name) ?? new Entity(name, Entity);

    public void SavePresetToJson() => jsonPreset = Json.Write(hp);

    public void CreatePresetFromJson() => hp = Json.TryRead<HousePreset>(jsonPreset);

    public override void clear()
    {
        Find<LodGroup>()?.Levels = [];
        Entity.FindChild(HouseFinisher.FormsName)?.DestroyNow();
        base.clear();
    }

    public void Apply(SceneObject record)
    {
        if (record.generatableObject is not { } saved)
            return;

        (HorizontalScale, VerticalScale, FrameWidth) = (saved.horizontalScale, saved.verticalScale, saved.frameWidth);
        (WindowHeightFromFloor, WindowHeight) = (saved.windowHeightFromFloor, saved.windowHeight);
        (wallThickness, floorThickness, elevation) = (saved.wallThickness, saved.floorThickness, saved.elevation);
        (seed, generateSeed, jsonPreset, presetLocation) = (
            saved.seed,
            saved.genSeed,
            saved.jsonPreset,
            saved.presetLocation
        );
        if (IsGiven(presetLocation))
            LoadPreset();
        else if (IsGiven(jsonPreset))
            CreatePresetFromJson();
        else
            return;

        unfurnished = record;
        Build(buildOnStart: true, Furnish);
    }

    public void Capture(SceneObject record)
    {
        if (string.IsNullOrEmpty(jsonPreset))
            SavePresetToJson();

        record.generatableObject = new GeneratableObject
        {
            horizontalScale = HorizontalScale,
            verticalScale = VerticalScale,
            frameWidth = FrameWidth,
            windowHeightFromFloor = WindowHeightFromFloor,
            windowHeight = WindowHeight,
            wallThickness = wallThickness,
            floorThickness = floorThickness,
            elevation = elevation,
            seed = seed,
            genSeed = generateSeed,
            jsonPreset = jsonPreset,
            presetLocation = presetLocation,
        };
        if (unfurnished is null)
            Props.Capture(record);
        else
            record.childrenObject = unfurnished.childrenObject;
    }

    protected override void OnEnable()
    {
        if (IsGiven(presetLocation))
            LoadPreset();
    }

    protected override void OnFrame()
    {
        if (!Level.IsEditor)
            return;

        if (build)
            Build(onFinish: Furnish);
        if (clearIt)
            clear();
        if (presetToJson)
            SavePresetToJson();
        if (jsonToPreset)
            CreatePresetFromJson();
        build = clearIt = presetToJson = jsonToPreset = false;
    }

    protected internal override void buildTemplate()
    {
        var preset = hp ?? throw new BuildingException("The house has no preset that can be read");
        HouseLimits.Check(this, preset);
        AddCategory(PropsName).GetOrAdd<PropGenerator>();
        Transform.LocalScale = Vector3.One;

        if (generateSeed && Level.IsEditor)
            seed = Rng.Range(0, SeedCount);
        Random = new RandomSource(seed);
        new HouseLayout(this, preset).Lay();
    }

    protected internal override void OnBuildComplete()
    {
        new HouseFinisher(this, hp!).Finish();
        if (Level.IsEditor)
            return;

        foreach (var builder in Entity.AllBelow<ProceduralObject>())
            builder.Destroy();
        Destroy();
    }

    private static bool IsGiven(string? text) => text is not (null or "" or "null");

    private void Furnish(Entity built)
    {
        if (unfurnished is not null)
            Props.Apply(unfurnished);
        unfurnished = null;
    }

    private void LoadPreset()
    {
        var path = MiscExtensions.FixPath(presetLocation);
        hp = Content.Has<HousePreset>(path) ? Content.Load<HousePreset>(path) : null;
    }
}
