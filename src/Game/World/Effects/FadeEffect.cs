namespace Quorzel;

/// <summary>Fades its renderer's material in and out, as when the view goes black inside a wall.</summary>
public sealed class FadeEffect : Component
{
    /// <summary>The seconds that a whole fade takes.</summary>
    public float _fadeDelay = 0.07f;

    /// <summary>Towards opaque.</summary>
    public bool isFadingOut { get; private set; }

    /// <summary>A copy for this renderer alone.</summary>
    private Material Material => field ??= Get<Renderer>().Material = Get<Renderer>().Material!.Copy();

    public void Fade(bool fadeOut)
    {
        if (fadeOut == isFadingOut)
            return;

        isFadingOut = fadeOut;
        CancelJobs();
        var (start, end) = (Material.Color.A, fadeOut ? 1f : 0f);
        Tween(
            _fadeDelay * MathF.Abs(end - start),
            share => Material.Color = Material.Color with { A = Scalar.Lerp(start, end, share) }
        );
    }
}
