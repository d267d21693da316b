/*
 * Builds a linked OpenGL program from shader texts embedded in the assembly and sets its uniforms
 * by name. The constructor assembles and compiles both stages, links them, then ties samplers and
 * the view block to fixed numbers; a failed compile or link throws with the driver's log. The
 * setters share one cache of locations. They write to whichever program is in use, so this one has
 * to be in use before they are called.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Quorzel.Desktop.OpenGl;

/// <summary>A vertex and a fragment shader. A line <c>#include "FILE"</c> in either takes in another file of the folder.</summary>
internal sealed unsafe class ShaderProgram
{
    /// <summary>Where every program finds the block "View".</summary>
    public const uint ViewBinding = 0;

    private const string Include = "#include ";

    private readonly GL gl;
    /// <summary>
    /// Keeps -1 too, for a uniform that the linked program lacks. OpenGL ignores a value set at -1,
    /// so callers may set uniforms that only some features use.
    /// </summary>
    private readonly Dictionary<string, int> locations = [];

    public ShaderProgram(GL gl, string name, ShaderFeatures features)
    {
        this.gl = gl;
        Handle = gl.CreateProgram();

        // The shaders of one folder-like family, such as "screen.blur", share the vertex shader "screen".
        Attach(ShaderType.VertexShader, name.Split('.')[0] + ".vert", features);
        Attach(ShaderType.FragmentShader, name + ".frag", features);
        gl.LinkProgram(Handle);
        if (gl.GetProgram(Handle, ProgramPropertyARB.LinkStatus) == 0)
            throw new InvalidOperationException($"{name} ({features}): {gl.GetProgramInfoLog(Handle)}");

        // Uniform1 writes to the program in use, so this comes before the loop. Slot numbers
        // double as texture units: uShadowMap gets 1.
        gl.UseProgram(Handle);
        foreach (var slot in Enum.GetValues<TextureSlot>())
            gl.Uniform1(Locate($"u{slot}"), (int)slot);
        if (gl.GetUniformBlockIndex(Handle, "View") is var block and not uint.MaxValue)
            gl.UniformBlockBinding(Handle, block, ViewBinding);
    }

    public uint Handle { get; }

    public void Set(string uniform, float value) => gl.Uniform1(Locate(uniform), value);

    public void Set(string uniform, Vector2 value) => gl.Uniform2(Locate(uniform), value);

    public void Set(string uniform, Vector3 value) => gl.Uniform3(Locate(uniform), value);

    public void Set(string uniform, Vector4 value) => gl.Uniform4(Locate(uniform), value);

    public void Set(string uniform, Color value) => Set(uniform, value.ToVector());

    /// <summary>The shader multiplies with the matrix on the left.</summary>
    public void Set(string uniform, Matrix4x4 value) => gl.UniformMatrix4(Locate(uniform), 1, false, (float*)&value);

    public void Set(string uniform, ReadOnlySpan<Vector4> values) =>
        gl.Uniform4(Locate(uniform), MemoryMarshal.Cast<Vector4, float>(values));

    private static string Source(string file)
    {
        using var reader = new StreamReader(
            typeof(ShaderProgram).Assembly.GetManifestResourceStream(file) ?? throw new FileNotFoundException(file)
        );
        // Trimming drops carriage returns and indentation, so an indented include is found too.
        // Included files are expanded the same way, so they must not include each other in a
        // circle.
        var lines = reader.ReadToEnd().Split('\n', StringSplitOptions.TrimEntries);
        return string.Join(
            '\n',
            lines.Select(line => line.StartsWith(Include) ? Source(line[Include.Length..].Trim('"')) : line)
        );
    }

    private void Attach(ShaderType type, string file, ShaderFeatures features)
    {
        // None is zero and fails the test, so it gives no macro. Textured with Cutout gives the
        // macros TEXTURED and CUTOUT.
        var macros = Enum.GetValues<ShaderFeatures>()
            .Where(feature => (features & feature) != 0)
            .Select(feature => $"#define {feature.ToString().ToUpperInvariant()}\n");
        // A variable declared as "passed" is an output in the vertex stage and an input in the
        // fragment stage, so both can share the declaration.
        var stage = type == ShaderType.VertexShader ? "#define VERTEX\n#define passed out\n" : "#define passed in\n";
        var shader = gl.CreateShader(type);
        gl.ShaderSource(shader, $"#version 330 core\n{stage}{string.Concat(macros)}{Source(file)}");
        gl.CompileShader(shader);
        if (gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
            throw new InvalidOperationException($"{file} ({features}): {gl.GetShaderInfoLog(shader)}");

        gl.AttachShader(Handle, shader);
        // Only marks the shader for deletion: OpenGL keeps it while it is attached to the program.
        gl.DeleteShader(shader);
    }

    private int Locate(string uniform)
    {
        if (!locations.TryGetValue(uniform, out var location))
            locations[uniform] = location = gl.GetUniformLocation(Handle, uniform);
        return location;
    }
}
