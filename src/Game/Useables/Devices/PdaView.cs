/*
 * Reads the picture from the level's own path on creation; without a level or a texture it returns
 * early and leaves the Picture component as it was.
 */
namespace Quorzel;

/// <summary>Shows the level's picture, if it has one.</summary>
public sealed class PdaView : Component
{
    protected override void OnCreate()
    {
        if (
            Level.Info is not { } level
            || ReadWrite.ReadTextureFromFile(level.Path + MapPicture.FileName) is not { } map
        )
            return;

        map.Repeats = false;
        var image = Get<Picture>();
        (image.Texture, image.Color) = (map, Color.White);
    }
}
