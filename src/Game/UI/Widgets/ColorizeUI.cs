namespace Quorzel;

/// <summary>Gives the picture beside it the theme's own version of its texture.</summary>
public sealed class ColorizeUI : Component
{
    public void ApplyUIColor()
    {
        if (Find<Picture>() is not { Texture: not null } image)
            return;

        var flipped = Content.Get<Texture>(Textures.Gui.GuiFlip);
        image.Texture = image.Texture == flipped ? flipped : Content.Get<Texture>(Textures.Gui.GuiImage);
    }

    protected override void OnEnable() => ApplyUIColor();
}
