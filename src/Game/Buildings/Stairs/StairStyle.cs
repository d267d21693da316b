namespace BuildingEngine;

public sealed class StairStyle
{
    /// <summary>Closed underneath, down to the floor.</summary>
    public bool fullBottom;
    public RAILSTYLE railStyle;

    /// <summary>The height of a support box under the flight, where it is above 0.</summary>
    public float buffer = -1f;

    /// <summary>What every stair that is added from now on copies, in any building.</summary>
    public static StairStyle Instance { get; } = new();

    public StairStyle copy() => new() { fullBottom = fullBottom, railStyle = railStyle };
}
