using System.Globalization;

namespace Quorzel;

/// <summary>
/// Draws the equipped skin on a held item's model, once, when the model first shows. Only the local player's own model is
/// named by its item id; the copy that others see ("modelItem") shows the plain item. See docs/content.md for the children
/// "model", "skin" and "skinModel" that it looks for.
/// </summary>
public sealed class ViewmodelSkin : Component
{
    public static readonly ResourcePath<Material> Projection = new("Materials/Skin/skin");

    private const string ModelPath = "model";
    private const string SkinPath = "model/skin";
    private const string MountPath = "model/skinModel";

    /// <summary>Set before the first frame by whoever applies a skin itself, as the menu's preview does.</summary>
    public bool ignoreStart { get; set; }

    protected override void OnStart()
    {
        if (!int.TryParse(Entity.Name, NumberStyles.None, CultureInfo.InvariantCulture, out var id))
        {
            HideProjection();
            DestroyNow();
            return;
        }
        if (ignoreStart)
            return;

        if (SkinsManager.GetSkinViaId(id, out var row))
            Apply(row.GetSkinData(), id);
        else
            HideProjection();
    }

    /// <summary>Draws the family on this model for that item, as its type says.</summary>
    public void Apply(SkinData si, int id)
    {
        switch (si.type)
        {
            case SkinType.Projecture:
                SetSkinProjecture(si, id);
                break;
            case SkinType.Texture:
                SetSkinTexture(si, id);
                break;
            case SkinType.TextureProjecture:
                SetSkinProjecture(si, id);
                SetSkinTexture(si, id);
                break;
            case SkinType.Model:
                SetSkinModel(si);
                break;
        }
    }

    /// <summary>
    /// Lays the family's pattern over the model where the mask lets it through: the family's own mask for the item, else the
    /// item's. The "skin" object draws it over the model's mesh, as a second material would.
    /// </summary>
    public void SetSkinProjecture(SkinData si, int id)
    {
        var pattern = Optional<Texture>(si.ProjectorPath);
        var mask = Optional<Texture>(si.ProjectorMaskPath(id)) ?? Optional<Texture>(ItemMaskPath(id));
        if (TryFindTexture() is not { Mesh: { } mesh } || TryFindProjecture() is not { } skin || pattern is null)
            return;

        var material = Content.Get<Material>(Projection).Copy();
        material.Texture = mask is null ? pattern : SkinPictures.Cutout(pattern, mask);
        material.Tiling = Vector2.One / (mask is null ? SkinPictures.PatternMetres : SkinPictures.MaskMetres);
        var renderer = skin.GetOrAdd<MeshRenderer>();
        (renderer.Mesh, renderer.Material, renderer.CastsShadows) = (SkinPictures.Whitened(mesh), material, false);
        skin.IsActive = true;
    }

    /// <summary>Puts the family's picture for the item in place of the model's own colours.</summary>
    public void SetSkinTexture(SkinData si, int id)
    {
        if (
            TryFindTexture() is not { Mesh: { } mesh } renderer
            || Optional<Texture>(si.TexturePath(id)) is not { } picture
        )
            return;

        var material = renderer.Material?.Copy() ?? new Material();
        (material.Texture, material.Tiling) = (picture, Vector2.One / SkinPictures.PatternMetres);
        (renderer.Mesh, renderer.Material) = (SkinPictures.Greyed(mesh), material);
    }

    /// <summary>Fixes the family's extra model to the item's mount for it.</summary>
    public void SetSkinModel(SkinData si)
    {
        if (Content.Has<Template>(si.ModelPath) && TryFindModel() is { } mount)
            Content.Instantiate(si.ModelPath, mount);
    }

    public Entity? TryFindProjecture() => Entity.FindChild(SkinPath);

    public MeshRenderer? TryFindTexture() => Entity.FindChild(ModelPath)?.Find<MeshRenderer>();

    public Entity? TryFindModel() => Entity.FindChild(MountPath);

    /// <summary>The mask of an item that its families share, where a family brings none of its own.</summary>
    public static string ItemMaskPath(int id) => $"Textures/Skins/Masks/{id}";

    private void HideProjection() => TryFindProjecture()?.IsActive = false;

    private static T? Optional<T>(string path)
        where T : class => Content.Has<T>(path) ? Content.Get<T>(path) : null;
}
