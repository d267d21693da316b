/*
 * Looks textures up on each read, except the cursor, which is kept once loaded until another is
 * set.
 */
namespace Quorzel;

/// <summary>The textures that the frame toolkit draws.</summary>
public static class Images
{
    public static Texture pixel => Content.Get<Texture>(Textures.Gui.Pixel);
    public static Texture binoculars => Content.Get<Texture>(Textures.Gui.Binoculars);

    public static Texture cursor
    {
        get => field ??= Content.Get<Texture>(Textures.Gui.CursorFree);
        set;
    }
}
