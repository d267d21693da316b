namespace Quorzel;

/// <summary>A car's paint, by which <see cref="HiddenCrate"/> also finds its boot.</summary>
public sealed class Painter : Component
{
    private const int TextureSide = 32;

    private Texture? source;

    public Color color { get; set; } = Color.White;
    public bool painted { get; private set; }

    /// <summary>None on a car that keeps its livery.</summary>
    public MeshRenderer? _renderer { get; set; }

    /// <summary>Replaces the pure white of the body's own texture.</summary>
    public void paint(Color setColor)
    {
        (color, painted) = (setColor, true);
        if (_renderer?.Material is not { } material || (source ??= material.Texture) is not { } primer)
            return;

        var coat = new Texture(TextureSide, TextureSide) { Filter = TextureFilter.Point };
        for (var y = 0; y < TextureSide; y++)
        {
            for (var x = 0; x < TextureSide; x++)
                coat[x, y] = primer[x, y] == Color.White ? color : primer[x, y];
        }
        coat.MarkChanged();
        _renderer.Material = material.Copy();
        _renderer.Material.Texture = coat;
    }

    /// <summary>A client waits to be told the colour, or it would look for the boot of a white car.</summary>
    protected override void OnStart()
    {
        if (RpcNetwork.IsMasterClient)
            paint(color);
    }
}
