using BuildingEngine;

namespace Quorzel;

/// <summary>The plan of a house, from the "houses" folder or as JSON in a map. A missing list fails the build.</summary>
public sealed class HousePreset
{
    /// <summary>In place of a kind or a frame: the house's seed decides.</summary>
    public const int Drawn = -1;

    /// <summary>The frames that presets choose from, for the content check to look up.</summary>
    private static readonly ResourceFamily<Template> Frames = new(
        "{0}",
        [() => Content.EntrySettingsOf<HousePreset>(nameof(windowFrames), nameof(doorFrames))]
    );

    public int sizeX = 17;

    /// <summary>The depth of every part's room.</summary>
    public int sizeY = 7;

    /// <summary>Added to every entry's x and z.</summary>
    public int globalPosX;
    public int globalPosY;

    /// <summary>The steepness and the flat top of the automatic roof.</summary>
    public float roofHeights = 0.5f;
    public float roofWidth = 0.5f;
    public bool autoRoof;
    public ROOFTYPE autoRoofType;

    /// <inheritdoc cref="InternalRoof.AlongLongerSide"/>
    public int align;

    public List<HouseParts> parts = null!;

    /// <summary>When there are none, every apartment storey gets five by itself.</summary>
    public List<Balcon> balcons = null!;
    public List<Lestnica> lestnicas = null!;
    public List<WallEdit> edits = null!;
    public List<AirZone> airZones = null!;

    /// <summary>Paths of templates (<see cref="Frames"/>).</summary>
    public List<string> windowFrames = null!;
    public List<string> doorFrames = null!;

    /// <summary>The scale of the finished house.</summary>
    public Vector3S realScale = new Vector3(2f, 1.7f, 2f);
    public PropsPreset? propsPreset;

    /// <summary>An apartment lays a floor over its own rectangle only.</summary>
    public bool manualFloorFitter;

    /// <summary>The path of the walls' and roofs' palette; without one, the seed picks one of the house's first three.</summary>
    public string? globalMaterial;
}

internal sealed class HousePresetKind : ResourceKind<HousePreset>
{
    public override string[] Folders => ["houses"];

    protected override HousePreset Load(ContentNode definition, ContentCatalog catalog)
    {
        catalog.Binder.Teach<Vector3S>(node => catalog.Binder.Bind<Vector3>(node));
        catalog.Binder.Teach(node =>
            catalog.Binder.Bind<int[]>(node) is [var x, var y, var z]
                ? new Position(x, y, z)
                : throw node.Fault("expected 3 numbers")
        );
        return catalog.Binder.BindFields<HousePreset>(definition.AsMap());
    }
}
