namespace Quorzel;

/// <summary>Paints face, shirt and trousers over the skin. Bodies that look alike share one material, and are drawn together.</summary>
public sealed class BodyTexture : StageSystem
{
    public const string SkinName = "model_skin";

    private const int Side = 64;
    private const int FaceLeft = 32;
    private const int FaceTop = 16;

    /// <summary>When so many looks have been made, the old ones are let go.</summary>
    private const int MostKept = 256;

    /// <summary>The layers of every face that can be chosen, and of every shirt and pair of trousers.</summary>
    private static readonly ResourceFamily<Texture> Faces = new(
        "Textures/Faces/{0}",
        [() => FaceStyles.FACES.Cast<object>()]
    );

    private static readonly ResourceFamily<Texture> Shirts = new(
        "Textures/Shirts/{0}",
        [() => ItemSheet.HeldBy(nameof(Shirt)).Cast<object>()]
    );

    private static readonly ResourceFamily<Texture> Trousers = new(
        "Textures/Pants/{0}",
        [() => ItemSheet.HeldBy(nameof(Pants)).Cast<object>()]
    );

    private readonly Dictionary<(int Face, int Shirt, int Pants, int Skin), Material> materials = [];

    /// <summary>Gives the look to every "model_skin" below the body. An id without a texture leaves its layer out.</summary>
    public static void Apply(Entity body, int face, int shirt, int pants, int skinColor)
    {
        var material = Stage.Current.Get<BodyTexture>().MaterialOf((face, shirt, pants, skinColor));
        foreach (var skin in body.AllBelow<MeshRenderer>().Where(renderer => renderer.Entity.Name == SkinName))
            skin.Material = material;
    }

    /// <summary>Opaque white is "not covered". What is translucent, such as stubble or dirt, lets the layer below show.</summary>
    private static void Overlay(Texture body, string path, int left = 0, int top = 0)
    {
        if (!Content.Has<Texture>(path) || Content.Load<Texture>(path) is not { } layer)
            return;

        for (var y = 0; y < Math.Min(layer.Height, Side - top); y++)
        {
            for (var x = 0; x < Math.Min(layer.Width, Side - left); x++)
            {
                if (layer[x, y] is var paint && paint != Color.White)
                    body[left + x, top + y] = body[left + x, top + y].LerpTo(paint with { A = 1f }, paint.A);
            }
        }
    }

    private Material MaterialOf((int Face, int Shirt, int Pants, int Skin) look)
    {
        if (materials.TryGetValue(look, out var material))
            return material;
        if (materials.Count >= MostKept)
            materials.Clear();

        var texture = new Texture(Side, Side) { Filter = TextureFilter.Point, Repeats = false };
        Array.Fill(texture.Pixels, SkinColor.getColor(look.Skin).Pack());
        Overlay(texture, Trousers.Of(look.Pants));
        Overlay(texture, Shirts.Of(look.Shirt));
        Overlay(texture, Faces.Of(look.Face), FaceLeft, FaceTop);
        return materials[look] = new Material { Texture = texture };
    }
}
