/*
 * Checks that MeshClusters.Coarsened thins out a mesh without spoiling its shape, and that smooth
 * shading merges corners. Each test hands a shape as YAML to a TestStage, which must exist before
 * Content can load it by name. Volume then gives a measure that notices lost or turned faces
 * without matching single triangles.
 */
namespace Quorzel.Engine.Tests;

public class MeshClusterTests
{
    /// <summary>
    /// The coarse form keeps the shape's volume and size, every triangle still faces the way its corners' normals say,
    /// and it has no more than the given share of the corners.
    /// </summary>
    [Theory]
    [InlineData("sphere: 0.2, sides: 24", 0.04f, 0.35f)]
    [InlineData(
        "loft: [[0, 0.3, 0.2], [0.1, 0.34, 0.22], [0.2, 0.36, 0.24], [0.3, 0.3, 0.2]], round: 0.3",
        0.04f,
        0.7f
    )]
    [InlineData("box: [0.3, 0.01, 0.3]", 0.04f, 1f)]
    [InlineData("box: 0.1, bevel: 0.01", 0.04f, 0.6f)]
    public void A_coarse_form_keeps_the_shape_with_fewer_corners(string shape, float cell, float mostShare)
    {
        using var test = new TestStage(("models/shape.yaml", $"shape: {{ {shape} }}"));
        var mesh = Content.Get<Mesh>("shape");

        var coarse = MeshClusters.Coarsened(mesh, cell);

        // A share of 1 only demands that the corners do not grow in number; the lower bound rules
        // out an empty mesh.
        Assert.InRange(coarse.Vertices.Length, 1, mesh.Vertices.Length * mostShare);
        Assert.Equal(Volume(mesh), Volume(coarse), Volume(mesh) * 0.25f);
        Assert.Equal(mesh.Bounds.Size.X, coarse.Bounds.Size.X, cell);
        Assert.Equal(mesh.Bounds.Size.Y, coarse.Bounds.Size.Y, cell);
        var vertices = coarse.Vertices;
        foreach (var corners in coarse.Indices.ToArray().Chunk(3))
        {
            var (a, b, c) = (vertices[corners[0]], vertices[corners[1]], vertices[corners[2]]);
            // The cross product follows the winding, so a flipped triangle gives a negative
            // product with its normals and one without area gives zero; both fail.
            var facing = Vector3.Cross(b.Position - a.Position, c.Position - a.Position);
            Assert.True(
                Vector3.Dot(facing, a.Normal + b.Normal + c.Normal) > 0f,
                $"a triangle of {shape} turned round"
            );
        }
    }

    [Fact]
    public void A_thin_plate_keeps_both_of_its_sides()
    {
        using var test = new TestStage(("models/shape.yaml", "shape: { box: [0.3, 0.01, 0.3] }"));

        // The plate is 0.01 thick and the cell 0.04, so merging by place alone could join upper
        // and lower corners.
        var coarse = MeshClusters.Coarsened(Content.Get<Mesh>("shape"), 0.04f);

        Assert.Contains(coarse.Vertices.ToArray(), vertex => vertex.Normal.Y > 0.99f);
        Assert.Contains(coarse.Vertices.ToArray(), vertex => vertex.Normal.Y < -0.99f);
    }

    [Fact]
    public void A_smooth_shape_shares_its_corners_and_keeps_its_faces()
    {
        using var test = new TestStage(
            (
                "models/shape.yaml",
                "flat: { turned: [[0, 0], [1, 1], [0, 2]], sides: 4 }\nround: { base: flat, smooth: true }"
            )
        );

        var (flat, round) = (Content.Get<Mesh>("flat"), Content.Get<Mesh>("round"));

        // The profile with 4 sides makes 8 triangles: flat needs 8 x 3 = 24 corners, while round
        // shares 4 around the middle and one at each tip, 6 in all.
        Assert.Equal((24, 6), (flat.Vertices.Length, round.Vertices.Length));
        Assert.Equal(flat.TriangleCount, round.TriangleCount);
        Assert.Equal(Volume(flat), Volume(round), 1e-4f);
        var top = round.Vertices.ToArray().MaxBy(vertex => vertex.Position.Y);
        Assert.Equal(1f, top.Normal.Y, 1e-5f);
    }

    /// <summary>Taken from the middle, since the coarse form may have cracks along its hard edges.</summary>
    private static float Volume(Mesh mesh)
    {
        var middle = mesh.Bounds.Center;
        var corners = mesh.Indices.ToArray().Select(index => mesh.Vertices[index].Position - middle);
        // Each triangle forms a tetrahedron with the middle, whose signed volume is a sixth of the
        // triple product; a triangle turned towards the middle counts negative.
        return corners.Chunk(3).Sum(c => Vector3.Dot(c[0], Vector3.Cross(c[1], c[2])) / 6f);
    }
}
