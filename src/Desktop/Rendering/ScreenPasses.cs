using Quorzel.Desktop.OpenGl;

namespace Quorzel.Desktop.Rendering;

/// <summary>Runs a fragment shader over a whole surface.</summary>
internal sealed class ScreenPasses(Gpu gpu)
{
    private static readonly Mesh Cover = Grids.Build(1, 1, (x, y) => new Vector3(x, y, 0f));

    /// <summary>Draws with a shader of the "screen" family that is in use.</summary>
    public void Run(ShaderProgram shader, Surface target, Mixing mixing = Mixing.Replace)
    {
        gpu.DrawInto(target);
        gpu.Set(DrawState.Overlay(mixing));
        shader.Set("uFlip", target.Flip);
        gpu.BufferOf(Cover).Draw();
    }

    public void Copy(Surface source, Surface target, Mixing mixing)
    {
        source.Resolve();
        gpu.Bind(TextureSlot.Picture, source.ColorTexture);
        Run(gpu.Use("screen.copy"), target, mixing);
    }

    /// <summary>Blurs a surface across and then down, with the help of another of its size.</summary>
    public void Blur(Surface surface, Surface helper)
    {
        BlurOneWay(surface, helper, new Vector2(1f / surface.Width, 0f));
        BlurOneWay(helper, surface, new Vector2(0f, 1f / surface.Height));
    }

    private void BlurOneWay(Surface source, Surface target, Vector2 step)
    {
        var shader = gpu.Use("screen.blur");
        shader.Set("uStep", step);
        gpu.Bind(TextureSlot.Picture, source.ColorTexture);
        Run(shader, target);
    }
}
