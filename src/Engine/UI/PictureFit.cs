namespace Quorzel.Engine.UI;

/// <summary>How a texture meets a box of another shape.</summary>
public enum PictureFit
{
    /// <summary>Fills the box; with no texture, the picture is a plate.</summary>
    Stretch,

    /// <summary>Is shown whole, as an icon is; with no texture, nothing is.</summary>
    Contain,

    /// <summary>Fills the box and loses what sticks out; with no texture, nothing is shown.</summary>
    Cover,
}
