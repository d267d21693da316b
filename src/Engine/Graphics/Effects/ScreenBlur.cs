namespace Quorzel.Engine.Graphics;

/// <summary>Puts the whole picture out of focus, as behind a menu.</summary>
public sealed class ScreenBlur : ScreenEffect;
