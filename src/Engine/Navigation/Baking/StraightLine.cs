namespace Quorzel.Engine.Navigation;

/// <summary>Follows values row by row, and knows whether the line from the first to a new one would pass near all of them.</summary>
internal struct StraightLine(float first, float tolerance)
{
    private float leastSlope = float.MinValue;
    private float greatestSlope = float.MaxValue;
    private int rows = 1;

    public float First { get; } = first;
    public float Last { get; private set; } = first;

    public readonly bool Allows(float value)
    {
        var slope = (value - First) / rows;
        return slope >= leastSlope && slope <= greatestSlope;
    }

    public void Add(float value)
    {
        leastSlope = MathF.Max(leastSlope, (value - tolerance - First) / rows);
        greatestSlope = MathF.Min(greatestSlope, (value + tolerance - First) / rows);
        Last = value;
        rows++;
    }
}
