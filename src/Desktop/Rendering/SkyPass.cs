using Quorzel.Desktop.OpenGl;

namespace Quorzel.Desktop.Rendering;

/// <summary>Fills what the ground has left free with the sky, its lights and its clouds.</summary>
internal sealed class SkyPass(Gpu gpu)
{
    /// <summary>Its rows lie closest at the horizon, where the colours change fastest.</summary>
    private static readonly Mesh Dome = Grids.Build(
        40,
        24,
        (around, up) =>
        {
            var height = 2f * up - 1f;
            var (sine, cosine) = MathF.SinCos(height * MathF.Abs(height) * MathF.PI / 2f);
            return Grids.Around(around) * cosine + Vector3.Up * sine;
        }
    );

    private readonly CloudPass clouds = new(gpu);

    public void Draw(Shot shot)
    {
        if (shot.Sky is not { } sky || shot.Camera.IsOrthographic)
            return;

        var layer = CloudLayer.Newest;
        clouds.Follow(layer);
        var shader = gpu.Use("sky", sky.StarColor.A > 0f ? ShaderFeatures.Fine : ShaderFeatures.None);
        shader.Set("uStars", sky.StarColor);
        shader.Set("uOvercast", clouds.Overcast);
        gpu.Set(new DrawState(IsTwoSided: true));
        gpu.BufferOf(Dome).Draw();
        if (layer is not null)
            clouds.Draw(layer, shot.View);
    }
}
