namespace Quorzel.Desktop.Rendering;

internal static class Matrices
{
    /// <summary>Whether it turns a mesh inside out.</summary>
    public static bool IsMirroring(this in Matrix4x4 matrix) =>
        Vector3.Dot(Vector3.Cross(matrix.X.AsVector3(), matrix.Y.AsVector3()), matrix.Z.AsVector3()) < 0f;
}
