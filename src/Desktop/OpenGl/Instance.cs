namespace Quorzel.Desktop.OpenGl;

/// <summary>One copy of a mesh, as the shaders' attributes 4 to 8 read it.</summary>
/// <param name="X">With <paramref name="Y"/> and <paramref name="Z"/>, the columns of its matrix, less the eye's position.</param>
/// <param name="Ground">The terrain's height under it, less the eye's.</param>
internal readonly record struct Instance(Vector4 X, Vector4 Y, Vector4 Z, Color Tint, float Ground)
{
    /// <summary>So far down that nothing is darkened by it.</summary>
    public const float NoGround = -1e6f;

    public static Instance Of(in Matrix4x4 matrix, Vector3 eye, Color tint, float ground = NoGround) =>
        new(
            new Vector4(matrix.M11, matrix.M21, matrix.M31, matrix.M41 - eye.X),
            new Vector4(matrix.M12, matrix.M22, matrix.M32, matrix.M42 - eye.Y),
            new Vector4(matrix.M13, matrix.M23, matrix.M33, matrix.M43 - eye.Z),
            tint,
            MathF.Max(ground - eye.Y, NoGround)
        );
}
