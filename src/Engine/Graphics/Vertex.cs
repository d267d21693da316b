namespace Quorzel.Engine.Graphics;

/// <param name="Color">As <see cref="Maths.Color.Pack"/> writes it.</param>
/// <param name="Uv">(0, 0) is the top left corner of a texture.</param>
public readonly record struct Vertex(Vector3 Position, Vector3 Normal, uint Color, Vector2 Uv = default);
