/*
 * Checks how MeshFacets sorts a mesh's triangles into facets and tells, as a bit mask, which of
 * them can show a front to an eye. Group reorders the mesh, SeenFrom gives the mask for a point,
 * and VerticesIn counts the vertices that a mask calls for. The tests share one static house and
 * only read it.
 */
namespace Quorzel.Engine.Tests;

public sealed class MeshFacetTests
{
    /// <summary>A hollow house: walls with thickness, a partition, a pitched roof and a few faces turned every way.</summary>
    private static readonly Mesh House = BuildHouse();

    [Fact]
    public void No_front_that_an_eye_could_see_is_left_out_and_the_backs_of_whole_sides_are()
    {
        var grouped = MeshFacets.Group(House, leastTriangles: 2);
        Assert.InRange(grouped.Facets.Length, 6, MeshFacets.Most);

        // A fixed seed gives the same eyes in each run, so a failure can be repeated.
        var dice = new RandomSource(seed: 5);
        var (vertices, indices) = (grouped.Vertices.ToArray(), grouped.Indices.ToArray());
        var savedSomewhere = false;
        for (var trial = 0; trial < 400; trial++)
        {
            var eye = dice.InSphere() * 60f;
            var seen = MeshFacets.SeenFrom(grouped, eye);
            foreach (var (facet, bit) in grouped.Facets.ToArray().Select((facet, i) => (facet, 1u << i)))
            {
                for (var corner = facet.FirstIndex; corner < facet.FirstIndex + facet.IndexCount; corner += 3)
                {
                    var (a, b, c) = (
                        vertices[indices[corner]].Position,
                        vertices[indices[corner + 1]].Position,
                        vertices[indices[corner + 2]].Position
                    );
                    var normal = Vector3.Normalize(Vector3.Cross(b - a, c - a));
                    // With a normal of length 1 this is the eye's distance in front of the
                    // triangle; the margin passes over eyes almost in its plane. A needless facet
                    // in the mask is no failure here.
                    if (Vector3.Dot(eye - a, normal) > 1e-4f)
                        Assert.True((seen & bit) != 0, $"a front seen from {eye} is left out");
                }
            }
            // A mask with every bit set would pass the check above, so at least one eye must need
            // less than half of the vertices.
            savedSomewhere |= MeshFacets.VerticesIn(grouped, seen) < grouped.Vertices.Length / 2;
        }
        Assert.True(savedSomewhere);
    }

    [Fact]
    public void Grouping_keeps_every_triangle_and_gives_each_facet_vertices_of_its_own()
    {
        var grouped = MeshFacets.Group(House, leastTriangles: 2);
        // Sorting lets the triangles change places, but each must keep its corners in the same
        // order, since the winding decides its front.
        Assert.Equal(Triangles(House).Order(), Triangles(grouped).Order());

        // Facets must follow one another without gap or overlap, in the indices as in the
        // vertices, so both running sums end at the array lengths.
        var next = 0;
        var (firstVertex, indices) = (0, grouped.Indices.ToArray());
        foreach (var facet in grouped.Facets)
        {
            Assert.Equal(next, facet.FirstIndex);
            var used = indices[facet.FirstIndex..(facet.FirstIndex + facet.IndexCount)];
            Assert.All(used, index => Assert.InRange(index, firstVertex, firstVertex + facet.VertexCount - 1));
            (next, firstVertex) = (next + facet.IndexCount, firstVertex + facet.VertexCount);
        }
        Assert.Equal((indices.Length, grouped.Vertices.Length), (next, firstVertex));
    }

    [Fact]
    public void A_mesh_with_too_few_triangles_facing_one_way_stays_as_it_was()
    {
        // The house has fewer than 100 triangles, so no facet can reach this limit and the same
        // object comes back. Without facets it is seen whole, and counted in full even for an
        // empty mask.
        Assert.Same(House, MeshFacets.Group(House, leastTriangles: 10_000));
        Assert.Equal(MeshFacets.All, MeshFacets.SeenFrom(House, Vector3.One * 100f));
        Assert.Equal(House.Vertices.Length, MeshFacets.VerticesIn(House, 0u));
    }

    private static IEnumerable<string> Triangles(Mesh mesh)
    {
        var (vertices, indices) = (mesh.Vertices.ToArray(), mesh.Indices.ToArray());
        // Positions stand in for indices, because grouping numbers the vertices anew.
        return indices.Chunk(3).Select(corners => string.Join(";", corners.Select(i => vertices[i].Position)));
    }

    private static Mesh BuildHouse()
    {
        var builder = new MeshBuilder();
        Box(builder, new Vector3(-5f, 0f, -4f), new Vector3(5f, 3f, -3.8f));
        Box(builder, new Vector3(-5f, 0f, 3.8f), new Vector3(5f, 3f, 4f));
        Box(builder, new Vector3(-5f, 0f, -4f), new Vector3(-4.8f, 3f, 4f));
        Box(builder, new Vector3(4.8f, 0f, -4f), new Vector3(5f, 3f, 4f));
        Box(builder, new Vector3(-0.1f, 0f, -4f), new Vector3(0.1f, 3f, 1f));
        Box(builder, new Vector3(-5f, 2.9f, -4f), new Vector3(5f, 3f, 4f));
        builder.AddFace([new(-5f, 3f, -4f), new(-5f, 5f, 0f), new(5f, 5f, 0f), new(5f, 3f, -4f)], Color.White);
        builder.AddFace([new(5f, 3f, 4f), new(5f, 5f, 0f), new(-5f, 5f, 0f), new(-5f, 3f, 4f)], Color.White);
        builder.AddFace([new(0f, 6f, 0f), new(1f, 6.3f, 0.4f), new(0.6f, 6.1f, -0.7f)], Color.White);
        return builder.Build();
    }

    /// <summary>
    /// Low must be below high on each axis: the corners a, b, c that open each list are wound so
    /// that Cross(b - a, c - a) points out of the box, towards -Z for the first face.
    /// </summary>
    private static void Box(MeshBuilder builder, Vector3 low, Vector3 high)
    {
        Vector3 At(int x, int y, int z) =>
            new(x == 0 ? low.X : high.X, y == 0 ? low.Y : high.Y, z == 0 ? low.Z : high.Z);
        builder.AddFace([At(0, 0, 0), At(0, 1, 0), At(1, 1, 0), At(1, 0, 0)], Color.White);
        builder.AddFace([At(1, 0, 1), At(1, 1, 1), At(0, 1, 1), At(0, 0, 1)], Color.White);
        builder.AddFace([At(0, 0, 1), At(0, 1, 1), At(0, 1, 0), At(0, 0, 0)], Color.White);
        builder.AddFace([At(1, 0, 0), At(1, 1, 0), At(1, 1, 1), At(1, 0, 1)], Color.White);
        builder.AddFace([At(0, 1, 0), At(0, 1, 1), At(1, 1, 1), At(1, 1, 0)], Color.White);
        builder.AddFace([At(0, 0, 1), At(0, 0, 0), At(1, 0, 0), At(1, 0, 1)], Color.White);
    }
}
