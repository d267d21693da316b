/*
 * Builds shapes from YAML recipes and checks that their surfaces are closed and wound outwards, by
 * adding up signed volumes, and that an open turned shape loses just its lower lid.
 */
namespace Quorzel.Engine.Tests;

public class ModelTests
{
    /// <summary>The signed volume is right only if the surface is closed and every face looks outwards.</summary>
    [Theory]
    [InlineData("box: [1, 2, 3]", 6f)]
    [InlineData("box: [1, 2, 3], axis: z, taper: [1, 0]", 3f)]
    [InlineData("box: 2, bevel: 0.01", 8f)]
    [InlineData("wedge: [1, 2, 3]", 3f)]
    [InlineData("cylinder: [1, 2], sides: 90, axis: x", 6.28f)]
    [InlineData("cone: [1, 3], sides: 90, axis: z", 3.14f)]
    [InlineData("sphere: 1, sides: 90", 4.18f)]
    [InlineData("ring: [2, 0.5], sides: 90", 6.28f)]
    [InlineData("turned: [[1, 2], [1, 0]], sides: 90", 6.28f)]
    [InlineData("rod: [[0, 0, 0], [0, 0, -2]], radius: 1, sides: 90", 6.28f)]
    [InlineData("outline: [[0, 0], [0, 2], [1, 2], [1, 1], [2, 1], [2, 0]], depth: 2", 6f)]
    [InlineData("box: 1, at: [2, 0, 0], mirror: x, repeat: { count: 3, step: [0, 2, 0] }", 6f)]
    public void Every_shape_is_closed_and_faces_outwards(string shape, float volume)
    {
        using var test = new TestStage(("models/shape.yaml", $"shape: {{ {shape} }}"));

        var mesh = Content.Get<Mesh>("shape");

        // A closed surface gives the same sum wherever it stands. Off the origin, a missing face
        // changes the sum, where a face in a plane through the origin would have added nothing.
        var corners = mesh.Indices.ToArray().Select(index => mesh.Vertices[index].Position + new Vector3(1f, 2f, 3f));
        // For the mirrored box, 2 x 3 copies of volume 1 give 6; 90 sides bring a cylinder within
        // 0.02 of pi x 1 x 2 = 6.28.
        Assert.Equal(volume, corners.Chunk(3).Sum(c => Vector3.Dot(c[0], Vector3.Cross(c[1], c[2])) / 6f), 0.02f);
    }

    [Theory]
    [InlineData("[[1, 0], [0, 2]]")]
    [InlineData("[[0, 2], [1, 0]]")]
    [InlineData("[[1, 2], [1, 0]], axis: y")]
    public void A_turned_shape_open_below_leaves_off_only_its_lower_lid(string profile)
    {
        using var test = new TestStage(
            (
                "models/shape.yaml",
                $"closed: {{ turned: {profile}, sides: 4 }}\nopen: {{ turned: {profile}, sides: 4, open: true }}"
            )
        );

        var (closed, open) = (Content.Get<Mesh>("closed"), Content.Get<Mesh>("open"));
        // With 4 sides the lower lid is a square of 2 triangles. The profiles run both upwards and
        // downwards, and the last also has an upper lid, which must stay.
        Assert.Equal(2, closed.TriangleCount - open.TriangleCount);
        Assert.Contains(closed.Vertices.ToArray(), vertex => vertex.Normal.Y < -0.99f);
        Assert.DoesNotContain(open.Vertices.ToArray(), vertex => vertex.Normal.Y < -0.99f);
    }
}
