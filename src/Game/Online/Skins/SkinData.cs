namespace Quorzel;

/// <summary>One skin family: how it is called and described, where its pictures lie, how it is drawn and how rare it is.</summary>
/// <param name="path">The folder of its pictures and models, from "textures/skins/" to the closing '/'.</param>
public sealed record SkinData(
    string familyName,
    string path,
    SkinType type,
    SkinRarity rarity,
    string familyDesctiption
)
{
    /// <summary>The small picture shown beside an item's icon.</summary>
    public string IconPath => path + "icon";

    /// <summary>The pattern of a projected family.</summary>
    public string ProjectorPath => path + "projector";

    /// <summary>Where this family's pattern shows on that item; a family may leave it to the item's own mask.</summary>
    public string ProjectorMaskPath(int itemId) => $"{path}projector_{itemId}";

    /// <summary>The picture that a texture family puts in place of that item's own surface.</summary>
    public string TexturePath(int itemId) => $"{path}texture_{itemId}";

    /// <summary>
    /// The extra model of a model family. Templates have a folder of their own, so it lies under "Prefabs/Skins/" by the
    /// same name as the family's pictures.
    /// </summary>
    public string ModelPath => ModelFolder + path[PicturesFolder.Length..] + "model";

    public const string PicturesFolder = "textures/skins/";
    private const string ModelFolder = "Prefabs/Skins/";
}
