namespace Quorzel.Desktop.OpenGl;

/// <summary>The default draws solid front faces against the depth buffer.</summary>
/// <param name="DepthOffset">Pixels' worth of a face's slope by which it is pushed back.</param>
internal readonly record struct DrawState(
    Mixing Mixing = Mixing.Replace,
    bool IsTwoSided = false,
    bool IgnoresDepth = false,
    float DepthOffset = 0f,
    bool IsMirrored = false
)
{
    /// <summary>Pulls a face forward enough to win against another in its plane.</summary>
    public const float LyingFlat = -1.5f;

    /// <summary>For what is laid over the whole picture.</summary>
    public static DrawState Overlay(Mixing mixing) => new(mixing, IsTwoSided: true, IgnoresDepth: true);
}
