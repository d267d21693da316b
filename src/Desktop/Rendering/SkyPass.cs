using Quorzel.Desktop.OpenGl;

namespace Quorzel.Desktop.Rendering;

/// <summary>Fills what the ground has left free with the sky, its lights and its clouds.</summary>
internal sealed class SkyPass(Gpu gpu)
{
    /// <summary>The clouds' pattern has drifted by its whole width after this long.</summary>
    private const float CloudLoopSeconds = 1200f;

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

    public void Draw(Shot shot)
    {
        if (shot.Sky is not { } sky || shot.Camera.IsOrthographic)
            return;

        var clouds = CloudLayer.Newest;
        var shader = gpu.Use("sky", sky.StarColor.A > 0f ? ShaderFeatures.Fine : ShaderFeatures.None);
        shader.Set("uStars", sky.StarColor);
        shader.Set("uCloudLight", (clouds?.Color ?? Color.Black) with { A = clouds is null ? 0f : 1f });
        var drift = Scalar.Wrap((Clock.Real + (clouds?.DriftLead ?? 0f)) / CloudLoopSeconds, 1f);
        shader.Set("uCloudShape", new Vector4(clouds?.Clearness ?? 1f, clouds?.Softness ?? 0f, drift, 0f));
        gpu.Bind(TextureSlot.Picture, NoiseTexture.Shared);
        gpu.Set(new DrawState(IsTwoSided: true));
        gpu.BufferOf(Dome).Draw();
    }
}
