namespace Quorzel.Engine.Graphics;

/// <summary>What a layer of a texture does to those under it.</summary>
internal enum LayerMode
{
    Over,

    /// <summary>Paints only where there is paint already.</summary>
    Inside,
    Multiply,
    Erase,
}
