namespace Quorzel.Engine.Graphics;

/// <summary>A picture, row by row from the top, with each pixel as <see cref="Color.Pack"/> writes it.</summary>
public class Texture(int width, int height)
{
    public int Width { get; } = width;
    public int Height { get; } = height;
    public uint[] Pixels { get; } = new uint[width * height];

    public TextureFilter Filter { get; set; } = TextureFilter.Mipmapped;

    /// <summary>Whether it tiles; otherwise its edge goes on for ever.</summary>
    public bool Repeats { get; set; } = true;

    /// <summary>Tells the renderer when to upload the pixels again.</summary>
    public int Version { get; private set; }

    public Color this[int x, int y]
    {
        get => Color.Unpack(Pixels[y * Width + x]);
        set
        {
            Pixels[y * Width + x] = value.Pack();
            MarkChanged();
        }
    }

    /// <summary>To be called after writing to <see cref="Pixels"/>.</summary>
    public void MarkChanged() => Version++;
}
