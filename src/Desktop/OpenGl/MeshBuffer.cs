/*
 * Keeps one mesh in OpenGL buffers behind a vertex array object and draws it whole, by a range of
 * indices, or as many instances at once. The constructor records the vertex layout, and Fill
 * uploads the data and sets the counts that whole-mesh draws rely on, so it comes before them.
 * Instanced draws go through Prepare, which uploads the instances, and then DrawInstances. Each
 * draw call is also reported to the Gpu's tally.
 */
using Silk.NET.OpenGL;

namespace Quorzel.Desktop.OpenGl;

/// <summary>Vertices and indices on the graphics card. Attributes 0 to 3 are position, normal, colour and texture coordinates.</summary>
internal sealed unsafe class MeshBuffer : IDisposable
{
    private const uint FirstInstanceAttribute = 4;
    private const uint InstanceAttributes = 5;

    private readonly Gpu gpu;
    private readonly GL gl;
    private readonly BufferUsageARB usage;
    private readonly uint layout;
    private readonly uint vertexBuffer;
    private readonly uint indexBuffer;
    /// <summary>
    /// Stays 0 until the first instanced draw, so a mesh drawn only without instances never enables
    /// attributes 4 to 8.
    /// </summary>
    private uint instanceBuffer;
    private int indexCount;
    private int vertexCount;

    public MeshBuffer(Gpu gpu, bool changesOften = false)
    {
        (this.gpu, gl) = (gpu, gpu.Gl);
        usage = changesOften ? BufferUsageARB.StreamDraw : BufferUsageARB.StaticDraw;
        (layout, vertexBuffer, indexBuffer) = (gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer());
        gl.BindVertexArray(layout);
        // The layout remembers this index binding, but not the array buffer's, which Describe ties
        // to each attribute instead.
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indexBuffer);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        Describe(0, 3, VertexAttribPointerType.Float, sizeof(Vertex), offset: 0);
        Describe(1, 3, VertexAttribPointerType.Float, sizeof(Vertex), offset: 12);
        Describe(2, 4, VertexAttribPointerType.UnsignedByte, sizeof(Vertex), offset: 24);
        Describe(3, 2, VertexAttribPointerType.Float, sizeof(Vertex), offset: 28);
    }

    public MeshBuffer Fill(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices)
    {
        gl.BindVertexArray(layout);
        // Bound anew because Prepare leaves the instance buffer bound here, and the vertices would
        // overwrite that.
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        gl.BufferData(BufferTargetARB.ArrayBuffer, vertices, usage);
        gl.BufferData(BufferTargetARB.ElementArrayBuffer, indices, usage);
        (indexCount, vertexCount) = (indices.Length, vertices.Length);
        return this;
    }

    /// <summary>For a shader that takes no instances.</summary>
    public void Draw() => Draw(0, indexCount);

    public void Draw(int firstIndex, int count)
    {
        gl.BindVertexArray(layout);
        gl.DrawElements(
            PrimitiveType.Triangles,
            (uint)count,
            DrawElementsType.UnsignedInt,
            (void*)(firstIndex * sizeof(int))
        );
        // A part's distinct vertices are unknown, so its index count stands in: of a quad with 4
        // vertices and 6 indices, the whole counts 4 and one triangle 3.
        gpu.Tally.CountDraw(count / 3, count == indexCount ? vertexCount : count);
    }

    public void Draw(ReadOnlySpan<Instance> instances, PrimitiveType primitive = PrimitiveType.Triangles)
    {
        Prepare(instances);
        DrawInstances(primitive, 0, indexCount, vertexCount, instances.Length);
    }

    /// <summary>Draws only the facets of a mask (<see cref="MeshFacets.SeenFrom"/>), those next to one another in one call.</summary>
    public void Draw(ReadOnlySpan<Instance> instances, ReadOnlySpan<MeshFacet> facets, uint seen)
    {
        if (facets.IsEmpty || seen == MeshFacets.All)
        {
            Draw(instances);
            return;
        }

        Prepare(instances);
        var (first, count, vertices) = (0, 0, 0);
        for (var i = 0; i < facets.Length; i++)
        {
            // Bit i stands for facet i, so a mask has room for 32 facets.
            if ((seen & 1u << i) == 0)
                continue;
            // A gap in the indices ends the run. With facets of 6 indices starting at 0, 6 and 12,
            // mask 0b011 gives one call of 12 indices, and 0b101 gives two calls of 6.
            if (count > 0 && first + count != facets[i].FirstIndex)
            {
                DrawInstances(PrimitiveType.Triangles, first, count, vertices, instances.Length);
                count = vertices = 0;
            }
            if (count == 0)
                first = facets[i].FirstIndex;
            (count, vertices) = (count + facets[i].IndexCount, vertices + facets[i].VertexCount);
        }
        if (count > 0)
            DrawInstances(PrimitiveType.Triangles, first, count, vertices, instances.Length);
    }

    private void Prepare(ReadOnlySpan<Instance> instances)
    {
        gl.BindVertexArray(layout);
        if (instanceBuffer == 0)
            AddInstanceBuffer();
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, instanceBuffer);
        gl.BufferData(BufferTargetARB.ArrayBuffer, instances, BufferUsageARB.StreamDraw);
    }

    private void DrawInstances(PrimitiveType primitive, int firstIndex, int count, int vertices, int instances)
    {
        gl.DrawElementsInstanced(
            primitive,
            (uint)count,
            DrawElementsType.UnsignedInt,
            (void*)(firstIndex * sizeof(int)),
            (uint)instances
        );
        // 36 indices over 24 vertices, drawn 10 times, count as 120 triangles and 240 vertices.
        gpu.Tally.CountDraw(count / 3 * instances, vertices * instances);
    }

    public void Dispose()
    {
        gl.DeleteVertexArray(layout);
        // OpenGL ignores the 0 of an instance buffer that was never made.
        gl.DeleteBuffers([vertexBuffer, indexBuffer, instanceBuffer]);
    }

    /// <summary>
    /// Needs the layout bound, as Prepare does, since the attributes are recorded in it.
    /// </summary>
    private void AddInstanceBuffer()
    {
        instanceBuffer = gl.GenBuffer();
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, instanceBuffer);
        for (var i = 0u; i < InstanceAttributes; i++)
        {
            // Four vectors of four floats start at bytes 0, 16, 32 and 48; the last attribute is
            // the single float at 64.
            var numbers = i == InstanceAttributes - 1 ? 1 : 4;
            Describe(
                FirstInstanceAttribute + i,
                numbers,
                VertexAttribPointerType.Float,
                sizeof(Instance),
                (int)i * sizeof(Vector4)
            );
            // Moves on once per instance rather than once per vertex.
            gl.VertexAttribDivisor(FirstInstanceAttribute + i, 1);
        }
    }

    /// <summary>
    /// Reads from whichever array buffer is bound at the call. Bytes are normalised, so a colour's
    /// 255 reaches the shader as 1.
    /// </summary>
    private void Describe(uint attribute, int numbers, VertexAttribPointerType type, int stride, int offset)
    {
        gl.EnableVertexAttribArray(attribute);
        gl.VertexAttribPointer(
            attribute,
            numbers,
            type,
            type == VertexAttribPointerType.UnsignedByte,
            (uint)stride,
            (void*)offset
        );
    }
}
