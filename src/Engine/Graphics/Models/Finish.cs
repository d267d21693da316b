namespace Quorzel.Engine.Graphics;

/// <summary>How the faces of a model's part look. A group hands its finish down to its parts.</summary>
/// <param name="Vary">How much each face's brightness may differ, as a share.</param>
/// <param name="Rough">How far each corner may be pushed out of place, in metres.</param>
internal readonly record struct Finish(Color Color, float Vary, float Rough, int Seed)
{
    /// <param name="area">Where the solid lies in its texture; without one, the texture is projected in metres.</param>
    public Mesh Apply(List<Vector3[]> faces, TextureArea? area)
    {
        var bounds = faces.SelectMany(face => face).Aggregate(Bounds.Empty, (all, corner) => all.Including(corner));
        var builder = new MeshBuilder();
        var (rough, seed) = (Rough, Seed);
        foreach (var face in rough > 0f ? faces.SelectMany(Triangles) : faces)
        {
            var center = face.Aggregate(Vector3.Add) / face.Length;
            var corners = rough > 0f ? [.. face.Select(corner => corner + Noise(corner, seed) * rough)] : face;
            builder.AddFace(
                corners,
                Color.Shaded(1f + Noise(center, seed).X * Vary),
                area?.Cover(face, bounds) ?? Projected(corners)
            );
        }
        return builder.Build();
    }

    private static IEnumerable<Vector3[]> Triangles(Vector3[] face) =>
        Enumerable.Range(2, face.Length - 2).Select(i => new[] { face[0], face[i - 1], face[i] });

    /// <summary>Texture coordinates in metres, projected along the axis that the face looks down most.</summary>
    private static Vector2[] Projected(Vector3[] face)
    {
        var facing = Vector3.Abs(Vector3.Cross(face[1] - face[0], face[2] - face[0]));
        if (facing.Y > facing.X && facing.Y > facing.Z)
            return [.. face.Select(corner => new Vector2(corner.X + 0.5f, 0.5f - corner.Z))];
        return
        [
            .. face.Select(corner => new Vector2((facing.X > facing.Z ? corner.Z : corner.X) + 0.5f, 0.5f - corner.Y)),
        ];
    }

    /// <summary>Depends only on the place, so that faces which share a corner stay joined. Each component is -1..1.</summary>
    private static Vector3 Noise(Vector3 place, int seed)
    {
        var cell = Vector3.Round(place * 997f);
        var hash = (uint)((int)cell.X * 73856093 ^ (int)cell.Y * 19349663 ^ (int)cell.Z * 83492791 ^ seed * 486187739);
        hash = (hash ^ hash >> 15) * 0x2C1B3C6D;
        hash = (hash ^ hash >> 12) * 0x297A2D39;
        hash ^= hash >> 15;
        return new Vector3(hash & 1023, hash >> 10 & 1023, hash >> 20 & 1023) / 511.5f - Vector3.One;
    }
}
