namespace Quorzel.Engine.Graphics;

/// <summary>
/// A texture that a camera draws into, for materials and images to show. Its <see cref="Texture.Pixels"/> stay blank:
/// <see cref="Camera.Capture"/> gives a picture that can be read.
/// </summary>
public sealed class RenderTexture(int width, int height) : Texture(width, height);
