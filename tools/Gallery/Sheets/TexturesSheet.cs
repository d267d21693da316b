/*
 * Lays out every wanted texture of the content in cells of equal size.
 */
namespace Quorzel.Gallery;

public sealed class TexturesSheet : Sheet
{
    private const int Side = 128;

    public override string Name => "textures";
    public override string Description => "every painted texture and interface icon";

    public override Texture Draw(string[] filters)
    {
        using var stage = GameStage.Create(new StageOptions());
        var sheet = new ContactSheet(columns: 14);
        // The caption drops the first folder of the path; a path without a slash stays whole, as
        // -1 + 1 is 0.
        foreach (var path in stage.Content.Paths<Texture>().Where(path => IsWanted(path, filters)))
            sheet.Add(path[(path.IndexOf('/') + 1)..], Fitted(Content.Get<Texture>(path)));
        return sheet.Compose();
    }

    /// <summary>
    /// Picks one source pixel for each target pixel, without smoothing. From a width of 64, columns
    /// 126 and 127 both read 63. Textures that are not square are stretched.
    /// </summary>
    private static Texture Fitted(Texture texture)
    {
        var fitted = new Texture(Side, Side);
        for (var y = 0; y < Side; y++)
        {
            for (var x = 0; x < Side; x++)
                fitted[x, y] = texture[x * texture.Width / Side, y * texture.Height / Side];
        }
        return fitted;
    }
}
