namespace Quorzel.Desktop.OpenGl;

/// <summary>The default draws solid front faces against the depth buffer.</summary>
internal readonly record struct DrawState(
    Mixing Mixing = Mixing.Replace,
    bool IsTwoSided = false,
    bool IgnoresDepth = false,
    bool LiesFlat = false,
    bool IsMirrored = false
)
{
    /// <summary>For what is laid over the whole picture.</summary>
    public static DrawState Overlay(Mixing mixing) => new(mixing, IsTwoSided: true, IgnoresDepth: true);
}
