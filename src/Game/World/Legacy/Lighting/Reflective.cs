namespace Quorzel;

/// <summary>Lets a reflective renderer mirror the picture of the nearest of the <see cref="Reflector"/>'s places.</summary>
public sealed class Reflective : Component
{
    public const float SHINE = 0.5f;

    public static readonly Color REFLECTION = Color.FromBytes(127, 127, 127);
    public static readonly Color SPECULAR = Color.FromBytes(75, 75, 75);

    private const string ScenesFolder = "Scenes/";

    /// <summary>The picture at every cubemap node of every scene, for the content check to look up.</summary>
    private static readonly ResourceFamily<Texture> Surroundings = new("{0}", [PicturesOfScenes]);

    /// <summary>
    /// The picture of the surroundings at a cubemap node of the scene, under "Cubemaps/" and the scene's name. A name that
    /// is not plain, such as one that steps into another folder, names none; then, as when content lacks the picture, the
    /// surface mirrors the sky and the error names the scene.
    /// </summary>
    public static Texture? SurroundingsAt(string scene, int node)
    {
        if (!IsPlainName(scene))
        {
            Log.Error(
                $"The scene '{scene}' has no pictures of its surroundings: only a name of letters, digits, spaces, '-' and '_' names them."
            );
            return null;
        }
        var path = PictureAt(scene, node);
        if (Content.Has<Texture>(path))
            return Content.Get<Texture>(path);
        Log.Error(
            $"The scene '{scene}' has no picture of its surroundings at its cubemap node {node}: there is no Texture '{path}'."
        );
        return null;
    }

    protected override void OnCreate()
    {
        Reflector.build();
        Destroy();
        var renderer = Get<Renderer>();
        if (
            Reflector.cubemaps is not [_, ..] nodes
            || renderer.Material is not { Shading: Shading.Reflective } material
        )
            return;

        var nearest = nodes.Index().MinBy(node => Vector3.Distance(node.Item.Position, Transform.Position)).Index;
        var surroundings = SurroundingsAt(Scene.Current.Name, nearest);
        renderer.Material = material.Copy();
        renderer.Material.Reflection = new Reflection(surroundings, REFLECTION, SPECULAR, SHINE);
    }

    private static string PictureAt(string scene, int node) => $"Cubemaps/{scene}/Node_{node}/reflection";

    private static bool IsPlainName(string name) =>
        name != "" && name.All(letter => char.IsAsciiLetterOrDigit(letter) || letter is ' ' or '-' or '_');

    /// <summary>
    /// As <see cref="Reflector"/> finds the nodes once the scene is loaded: the children of "cubemaps" under the entity
    /// named as the scene, among the template's children, which become the scene.
    /// </summary>
    private static IEnumerable<object> PicturesOfScenes()
    {
        foreach (var path in Content.Catalog.Paths<Template>(ScenesFolder))
        {
            var scene = path[ScenesFolder.Length..];
            var built = Content.Get<Template>(path).Build(parent: null);
            var level = built
                .Children.SelectMany(root => root.Subtree())
                .FirstOrDefault(entity => entity.Name == scene);
            var nodes = level?.FindChild(Reflector.CubemapsName)?.Children.Count ?? 0;
            built.DestroyNow();
            for (var node = 0; node < nodes; node++)
                yield return PictureAt(scene, node);
        }
    }
}
