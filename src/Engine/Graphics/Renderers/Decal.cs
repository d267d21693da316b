namespace Quorzel.Engine.Graphics;

/// <summary>A flat mark, such as a bullet hole or blood, that faces along its entity's z axis and shows its material.</summary>
public sealed class Decal : MeshRenderer
{
    private static readonly Mesh Square = BuildSquare();

    public Decal() => (Mesh, CastsShadows) = (Square, false);

    /// <summary>Width and height in metres.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    public override Matrix4x4 Matrix => Matrix4x4.CreateScale(Size.X, Size.Y, 1f) * Transform.Matrix;

    private static Mesh BuildSquare()
    {
        var builder = new MeshBuilder();
        builder.AddFace(
            [new(0.5f, 0.5f, 0f), new(-0.5f, 0.5f, 0f), new(-0.5f, -0.5f, 0f), new(0.5f, -0.5f, 0f)],
            Color.White,
            [new(0f, 0f), new(1f, 0f), new(1f, 1f), new(0f, 1f)]
        );
        return builder.Build();
    }
}
