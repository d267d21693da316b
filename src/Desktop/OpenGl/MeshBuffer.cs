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
    private uint instanceBuffer;
    private int indexCount;
    private int vertexCount;

    public MeshBuffer(Gpu gpu, bool changesOften = false)
    {
        (this.gpu, gl) = (gpu, gpu.Gl);
        usage = changesOften ? BufferUsageARB.StreamDraw : BufferUsageARB.StaticDraw;
        (layout, vertexBuffer, indexBuffer) = (gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer());
        gl.BindVertexArray(layout);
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
        gpu.Tally.CountDraw(count / 3, count == indexCount ? vertexCount : count);
    }

    public void Draw(ReadOnlySpan<Instance> instances, PrimitiveType primitive = PrimitiveType.Triangles)
    {
        gl.BindVertexArray(layout);
        if (instanceBuffer == 0)
            AddInstanceBuffer();
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, instanceBuffer);
        gl.BufferData(BufferTargetARB.ArrayBuffer, instances, BufferUsageARB.StreamDraw);
        gl.DrawElementsInstanced(
            primitive,
            (uint)indexCount,
            DrawElementsType.UnsignedInt,
            null,
            (uint)instances.Length
        );
        gpu.Tally.CountDraw(indexCount / 3 * instances.Length, vertexCount * instances.Length);
    }

    public void Dispose()
    {
        gl.DeleteVertexArray(layout);
        gl.DeleteBuffers([vertexBuffer, indexBuffer, instanceBuffer]);
    }

    private void AddInstanceBuffer()
    {
        instanceBuffer = gl.GenBuffer();
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, instanceBuffer);
        for (var i = 0u; i < InstanceAttributes; i++)
        {
            var numbers = i == InstanceAttributes - 1 ? 1 : 4;
            Describe(
                FirstInstanceAttribute + i,
                numbers,
                VertexAttribPointerType.Float,
                sizeof(Instance),
                (int)i * sizeof(Vector4)
            );
            gl.VertexAttribDivisor(FirstInstanceAttribute + i, 1);
        }
    }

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
