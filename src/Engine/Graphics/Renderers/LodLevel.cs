namespace Quorzel.Engine.Graphics;

/// <param name="ScreenHeight">The share of the screen's height that the group must fill for this level to be shown.</param>
public sealed record LodLevel(float ScreenHeight, MeshRenderer[] Renderers);
