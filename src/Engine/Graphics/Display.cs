namespace Quorzel.Engine.Graphics;

/// <summary>What the game asks of its window. With no window it only remembers.</summary>
public sealed class Display : StageSystem
{
    public static Display Current => Stage.Current.Get<Display>();

    /// <summary>Of the monitor that shows the window, in hertz.</summary>
    public int RefreshRate { get; set; } = 60;

    /// <summary>A size for the window, which takes it over and clears it.</summary>
    public (int Width, int Height)? RequestedSize { get; set; }

    public bool IsFullscreen { get; set; }

    /// <summary>The share of the window's width and height at which the world is drawn. The interface stays sharp.</summary>
    public float RenderScale { get; set; } = 1f;

    /// <summary>Frames a second at most; 0 for no limit.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>0, 1 or 2: how far the sun's shadows reach and how fine they are.</summary>
    public int QualityLevel { get; set; }

    /// <summary>Draws what a camera sees into a new texture. A window puts its own renderer here.</summary>
    public Func<Camera, int, int, Texture> Photographer { get; set; } = PlainPhotographer.Shoot;
}
