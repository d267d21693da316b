namespace Quorzel.Engine.UI;

/// <summary>A place along one axis; the start is the left or the top.</summary>
public enum Align
{
    Start,
    Center,
    End,
    Stretch,
}

internal static class Aligning
{
    /// <summary>How much of the spare room goes before what is aligned.</summary>
    public static float Share(this Align align) =>
        align switch
        {
            Align.Start => 0f,
            Align.End => 1f,
            _ => 0.5f,
        };
}
