/*
 * Turns a map's folder and side length into live terrain. LevelGround.load asks first for the
 * materials and details, then for the main ground that uses both, then for the resources and the
 * far ground. GroundFiles and GroundImages fill in what the map stores, over defaults that are set
 * up here, and Show puts each terrain into the scene.
 */
namespace Quorzel;

/// <summary>The steps that make the terrains of a level, and what stands on them, from the files of its map.</summary>
internal sealed class GroundBuild(MapFolder folder, ushort size)
{
    private const string ResourceFolder = "prefabs/environment";
    private const string FarName = "Ground2";
    private const float TexturePixelsPerMetre = 4f;

    /// <summary>Of a map without a height picture.</summary>
    private const float DefaultHeightMetres = 0.03f * Level.TERRAIN;

    private readonly GroundFiles files = new(folder);

    public GroundMaterial[] Materials(GroundLayers slots)
    {
        // ReadLayers yields indices that lie within PACK for these slots, so MaterialOf looks them
        // up unchecked. The stored settings come second, since they are read into these objects in
        // place.
        GroundMaterial[] materials = [.. slots.groundLayers.Take(GroundData.Slots).Select(MaterialOf)];
        files.ReadMaterials(materials);
        return materials;
    }

    public GroundDetail[] Details()
    {
        // Must equal the cells that Main gives its ground, because Ground.clear indexes the counts
        // of these details by that ground's cells.
        var details = DetailCatalogue.Create(cells: size / 4);
        files.ReadDetails(details);
        return details;
    }

    /// <summary>The ground that is played on, with the digest of its heights.</summary>
    public (GroundData Ground, byte[] Hash) Main(GroundMaterial[] materials, GroundDetail[] details)
    {
        // A size of 2048 gives 257 samples, 8 metres apart, and 512 cells of 4 metres; the one
        // extra sample closes the last step.
        var ground = new GroundData(size, samples: size / 8 + 1, cells: size / 4);
        var images = files.MainImages(ground);
        var heightFile = images.ReadHeights(files.ReadHeightEncodings().Main);
        if (heightFile is null)
            Array.Fill(ground.Heights.Heights, DefaultHeightMetres);
        images.ReadWeights();

        ground.Terrain.Details = Array.ConvertAll(details, detail => detail.Prototype);
        // The Ground component answers from LevelGround.data, which load assigns only after this
        // method has returned.
        Show(ground, materials, Ground.EntityName, Tags.Ground, Layers.Ground).Add<Ground>();
        // The digest covers the bytes of the file, not the decoded heights, so default heights get
        // zeros of the same length.
        return (ground, heightFile is null ? new byte[Hash.Length] : Hash.SHA1(heightFile));
    }

    /// <summary>The coarser land of twice the side, which is only there to be seen.</summary>
    public GroundData Far(GroundMaterial[] materials)
    {
        // A size of 2048 gives a side of 4096 with 256 cells of 16 metres, four times as coarse as
        // in Main.
        var ground = new GroundData(2 * size, samples: size / 16 + 1, cells: size / 8);
        var images = files.FarImages(ground);
        images.ReadHeights(files.ReadHeightEncodings().Far);
        images.ReadWeights();
        Show(ground, materials, FarName, Tags.Global, Layers.Ground2);
        return ground;
    }

    public GroundResources Resources()
    {
        if (files.ReadResources() is not { } stored)
        {
            var kinds = Placeables.In(ResourceFolder).Select(path => new GroundResource { reference = path });
            return new GroundResources { groundResources = [.. kinds] };
        }

        foreach (var kind in stored.groundResources.Where(kind => kind.spawnedResources.Count > 0))
        {
            // A kind that is unknown here stays in the list without being spawned, so
            // LevelGround.save still writes its records back.
            if (Placeables.Has(kind.reference))
                kind.spawnedResources.ForEach(one => one.Spawn(Content.Get<Template>(kind.reference)));
            else
                Log.Warning($"The map names a resource that this game does not have: {kind.reference}");
        }
        return stored;
    }

    private static GroundMaterial MaterialOf(int packIndex)
    {
        var (name, texture) = LevelGround.PACK[packIndex];
        // A texture of 512 pixels covers 128 metres before it repeats.
        var tile = new Vector2(texture.Width, texture.Height) / TexturePixelsPerMetre;
        return new GroundMaterial(
            new TerrainLayer
            {
                Name = name,
                Texture = texture,
                TileSize = tile,
            }
        );
    }

    private static Entity Show(GroundData ground, GroundMaterial[] materials, string name, string tag, int layer)
    {
        var entity = new Entity(name, Level.groundRoot) { Tag = tag, Layer = layer };
        entity.Transform.Position = ground.Corner;
        ground.Terrain.Layers = Array.ConvertAll(materials, material => material.Layer);
        entity.Add(ground.Terrain);
        entity.Add<HeightFieldCollider>(collider => collider.Field = ground.Heights);
        return entity;
    }
}
