/*
 * Builds the list of ground details from two content folders. Textures become flat cards and take
 * the first places, templates become meshes and follow, so the number of cards decides where the
 * meshes begin. Each detail gets a count grid of its own, which DetailBake later fills.
 */
namespace Quorzel;

/// <summary>Every kind of grass and small stone. Maps know them by their place in this order, so add new ones last.</summary>
internal static class DetailCatalogue
{
    private const string CardFolder = "textures/foliage/details/";
    private const string MeshFolder = "prefabs/environment/details/";
    private const float CardPixelsPerMetre = 20f;

    /// <param name="cells">Along one side of the terrain.</param>
    public static GroundDetail[] Create(int cells)
    {
        var cards = Listed<Texture>(CardFolder, except: "Texture_").Select(path => (path, Look: Card(path)));
        var meshes = Listed<Template>(MeshFolder, except: "Model_").Select(path => (path, Look: Model(path)));
        var details = cards.Concat(meshes).Select(each => new GroundDetail(Path.GetFileName(each.path), each.Look));
        return [.. details.Select(WithGrid)];

        GroundDetail WithGrid(GroundDetail detail)
        {
            // Indexed by row, then column, as DetailBake writes it.
            detail.Prototype.Counts = new byte[cells, cells];
            return detail;
        }
    }

    private static IEnumerable<string> Listed<T>(string folder, string except) =>
        Content.Catalog.Paths<T>(folder).Where(path => !path.Contains(except));

    private static TerrainDetail Card(string path)
    {
        var texture = Content.Get<Texture>(path);
        // In metres: a texture of 40 by 20 pixels gives 2 by 1, so its cards range from 2.5 by
        // 1.25 to 3.5 by 1.75.
        var size = new Vector2(texture.Width, texture.Height) / CardPixelsPerMetre;
        return new TerrainDetail
        {
            Texture = texture,
            MinSize = size * 1.25f,
            MaxSize = size * 1.75f,
        };
    }

    private static TerrainDetail Model(string path)
    {
        // The template is built only to read the first mesh found in it, and the sample is
        // destroyed at once.
        var sample = Content.Get<Template>(path).Build(parent: null);
        var mesh = sample.FindBelow<MeshRenderer>()?.Mesh;
        sample.DestroyNow();
        return new TerrainDetail
        {
            Mesh = mesh,
            MaxSize = new Vector2(1.5f),
            DryColor = Color.White.Shaded(0.95f),
        };
    }
}
