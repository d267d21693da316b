namespace Quorzel;

/// <summary>
/// The ground of the open level: the main terrain, the far terrain round it, their materials, and what grows on them.
/// Everything here is replaced by the next <see cref="load"/>.
/// </summary>
public sealed class LevelGround : Component
{
    public const byte SAVEDATA_HEIGHTS_VERSION = 1;
    public const byte SAVEDATA_HEIGHTS2_VERSION = 1;
    public const byte SAVEDATA_MATERIALS_VERSION = 4;
    public const byte SAVEDATA_DETAILS_VERSION = 4;

    /// <summary>The time over which <see cref="smooth"/> and <see cref="flatten"/> apply their strength once.</summary>
    public const float STRENGTH_SECONDS = 1f / 60f;

    /// <summary>The pictures of weights for each terrain, with four slots in each.</summary>
    public const int ALPHAMAPS = 2;

    private const string PackFolder = "textures/environment/huta/";

    private static UndoRing? reunHeight;
    private static UndoRing? reunMaterial;

    /// <summary>The shape of the brushes.</summary>
    public static Texture MASK => Content.Get<Texture>(Textures.Edit.Mask);

    /// <summary>The textures that a slot can have, in order of their names. Maps store indices into it.</summary>
    public static (string Name, Texture Texture)[] PACK { get; private set; } = [];

    public static GroundLayers groundLayers { get; private set; } = new();
    public static GroundMaterial[] materials { get; private set; } = [];

    /// <summary>Empty on a host without a player.</summary>
    public static GroundDetail[] details { get; private set; } = [];
    public static GroundResources resources { get; private set; } = new();

    /// <summary>The digest of the main heights, by which peers know that they stand on the same ground.</summary>
    public static byte[] hash
    {
        get => WorldState.GroundHash;
        private set => WorldState.GroundHash = value;
    }

    public static GroundData? data { get; private set; }

    /// <summary>The far terrain, which a host without a player does not have.</summary>
    public static GroundData? data2 { get; private set; }

    public static Terrain? terrain => data?.Terrain;
    public static Terrain? terrain2 => data2?.Terrain;
    public static Entity? models => terrain?.Entity;
    public static Entity? models2 => terrain2?.Entity;
    public static HeightFieldCollider? collider => models?.Find<HeightFieldCollider>();
    public static HeightFieldCollider? collider2 => models2?.Find<HeightFieldCollider>();

    private static GroundData Main => data ?? throw new InvalidOperationException("No terrain is loaded.");
    private static GroundData Far => data2 ?? throw new InvalidOperationException("No far terrain is loaded.");

    /// <param name="size">The side of the main terrain, in metres.</param>
    public static void load(ushort size)
    {
        var (files, build) = (new GroundFiles(Level.Folder), new GroundBuild(Level.Folder, size));
        var isSeen = !ServerSetting.dedicated;
        if (files.ReadSeaMetres() is { } metres)
            Level.seaLevel = metres;

        groundLayers = files.ReadLayers(PACK.Length);
        materials = build.Materials(groundLayers);
        details = isSeen ? build.Details() : [];
        (data, hash) = build.Main(materials, details);
        DebugBrindlock.Log("Level hash: " + Convert.ToHexString(hash));
        bakeDetailsByID();
        resources = build.Resources();
        data2 = isSeen ? build.Far(materials) : null;

        reunHeight = Level.IsEditor ? new UndoRing(data.Heights.Heights, data.Heights.MarkChanged) : null;
        reunMaterial = Level.IsEditor ? new UndoRing(data.Weights, data.Terrain.MarkPaintChanged) : null;
    }

    public static void save()
    {
        var files = new GroundFiles(Level.Folder);
        foreach (var images in (GroundImages[])[files.MainImages(Main), files.FarImages(Far)])
        {
            images.WriteHeights();
            images.WriteWeights();
        }
        files.WriteHeightEncodings();
        files.WriteSeaMetres(Ocean.level);
        files.WriteMaterials(materials);
        files.WriteLayers(groundLayers);
        files.WriteDetails(details);
        files.WriteResources(resources);
    }

    /// <summary>Gives a slot another texture of <see cref="PACK"/>. A slot or texture that does not exist changes nothing.</summary>
    public static void ChangeLayer(int slot, int layer)
    {
        if (slot < 0 || slot >= materials.Length || layer < 0 || layer >= PACK.Length)
        {
            DebugBrindlock.LogWarning($"There is no texture {layer} for slot {slot}.");
            return;
        }

        groundLayers.groundLayers[slot] = layer;
        materials[slot].Layer.Texture = PACK[layer].Texture;
        terrain?.MarkPaintChanged();
        terrain2?.MarkPaintChanged();
    }

    /// <param name="edit2">On the far terrain.</param>
    public static void paint(Vector3 point, int size, int layer, bool edit2) => Brush(point, size, edit2).Paint(layer);

    /// <summary>Raises the ground for one frame, or lowers it with a negative strength.</summary>
    public static void adjust(Vector3 point, int size, float strength, bool edit2) =>
        Brush(point, size, edit2).Adjust(strength, Clock.Delta);

    /// <param name="seconds">
    /// For how long the brush has worked: the strength is a share of the way for each <see cref="STRENGTH_SECONDS"/>,
    /// so that a held brush works as fast at any frame rate.
    /// </param>
    public static void smooth(Vector3 point, int size, float strength, bool edit2, float seconds = STRENGTH_SECONDS) =>
        Brush(point, size, edit2).Smooth(strength, seconds / STRENGTH_SECONDS);

    /// <param name="height">As a share of <see cref="Level.TERRAIN"/>.</param>
    /// <param name="seconds"><inheritdoc cref="smooth" path="/param[@name='seconds']"/></param>
    public static void flatten(
        Vector3 point,
        int size,
        float height,
        float strength,
        bool edit2,
        float seconds = STRENGTH_SECONDS
    ) => Brush(point, size, edit2).Flatten(height, strength, seconds / STRENGTH_SECONDS);

    /// <summary>Ends a stroke, so that it can be undone. Only the main terrain of an editor level has a history.</summary>
    public static void registerHeight() => reunHeight?.Register();

    /// <inheritdoc cref="registerHeight"/>
    public static void registerMaterial() => reunMaterial?.Register();

    public static void undoHeight() => reunHeight?.Undo();

    public static void redoHeight() => reunHeight?.Redo();

    public static void undoMaterial() => reunMaterial?.Undo();

    public static void redoMaterial() => reunMaterial?.Redo();

    /// <param name="quality">False changes nothing.</param>
    public static void bakeMaterialsOnly(bool quality)
    {
        if (!quality)
            return;

        var bake = new MaterialBake(materials);
        bake.BakeMain(Main);
        bake.BakeFar(Far);
    }

    public static void bakeDetailsByID()
    {
        foreach (var detail in details)
            DetailBake.Run(Main, detail);
    }

    /// <summary>Takes every scattered tree and rock away, and scatters them anew.</summary>
    public static void BakeResources(RandomSource? random = null)
    {
        ClearResources();
        new ResourceBake(Main, resources.groundResources).Scatter(random ?? Rng.Source);
    }

    public static void ClearResources()
    {
        foreach (var kind in resources.groundResources)
        {
            kind.spawnedResources.ForEach(one => one.obj?.DestroyNow());
            kind.spawnedResources.Clear();
        }
    }

    public static int getAlphamap_X(Vector3 point) => Main.IndexOf(point.X, Main.Cells);

    public static int getAlphamap_Y(Vector3 point) => Main.IndexOf(point.Z, Main.Cells);

    public static int getAlphamap2_X(Vector3 point) => Far.IndexOf(point.X, Far.Cells);

    public static int getAlphamap2_Y(Vector3 point) => Far.IndexOf(point.Z, Far.Cells);

    public static int getHeightmap_X(Vector3 point) => Main.IndexOf(point.X, Main.Heights.Resolution);

    public static int getHeightmap_Y(Vector3 point) => Main.IndexOf(point.Z, Main.Heights.Resolution);

    public static int getHeightmap2_X(Vector3 point) => Far.IndexOf(point.X, Far.Heights.Resolution);

    public static int getHeightmap2_Y(Vector3 point) => Far.IndexOf(point.Z, Far.Heights.Resolution);

    public static int getDetail_X(Vector3 point) => getAlphamap_X(point);

    public static int getDetail_Y(Vector3 point) => getAlphamap_Y(point);

    public static int getDetail2_X(Vector3 point) => getAlphamap2_X(point);

    public static int getDetail2_Y(Vector3 point) => getAlphamap2_Y(point);

    protected override void OnCreate() =>
        PACK = [
            .. Content
                .Catalog.Paths<Texture>(PackFolder)
                .Select(path => (Path.GetFileName(path), Content.Get<Texture>(path))),
        ];

    /// <summary>The grids are some megabytes, which the menu has no use for.</summary>
    protected override void OnDestroy() =>
        (data, data2, reunHeight, reunMaterial, details, resources) = (null, null, null, null, [], new());

    private static GroundBrush Brush(Vector3 point, int size, bool isFar) => new(isFar ? Far : Main, MASK, point, size);
}
