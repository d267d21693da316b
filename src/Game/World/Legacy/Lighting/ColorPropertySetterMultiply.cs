namespace Quorzel;

/// <summary>Tints the renderers of its entity, one for each of its materials, in their order.</summary>
public sealed class ColorPropertySetterMultiply : Component
{
    public Color[] MaterialColors = [];

    protected override void OnStart()
    {
        foreach (var (renderer, color) in Entity.Components.OfType<Renderer>().Zip(MaterialColors))
            renderer.Tint = color;
    }
}
