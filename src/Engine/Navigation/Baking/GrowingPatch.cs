namespace Quorzel.Engine.Navigation;

/// <summary>A patch that takes in one run of floors a row, northwards, for as long as its sides stay straight.</summary>
internal struct GrowingPatch(Run first)
{
    /// <summary>How far the true ground may lie above or below a straight line; the steps of a stair stay within it.</summary>
    public const float HeightToleranceCells = 2.5f;
    private const float SideToleranceCells = 1f;

    /// <summary>Any two rows make straight sides, but a wider jump is the corner of something.</summary>
    private const int WidestJumpCells = 12;

    private readonly int south = first.Row;
    private int north = first.Row + 1;
    private StraightLine west = new(first.West, SideToleranceCells);
    private StraightLine east = new(first.East, SideToleranceCells);
    private StraightLine westHeight = new(first.WestHeight, HeightToleranceCells);
    private StraightLine eastHeight = new(first.EastHeight, HeightToleranceCells);

    public bool TryAdd(in Run run)
    {
        var isNext =
            run.Row == north
            && MathF.Max(MathF.Abs(run.West - west.Last), MathF.Abs(run.East - east.Last)) <= WidestJumpCells;
        if (
            !isNext
            || !west.Allows(run.West)
            || !east.Allows(run.East)
            || !westHeight.Allows(run.WestHeight)
            || !eastHeight.Allows(run.EastHeight)
        )
            return false;

        north++;
        west.Add(run.West);
        east.Add(run.East);
        westHeight.Add(run.WestHeight);
        eastHeight.Add(run.EastHeight);
        return true;
    }

    public readonly Patch Finish() =>
        new(
            (ushort)south,
            (ushort)north,
            (ushort)west.First,
            (ushort)east.First,
            (ushort)west.Last,
            (ushort)east.Last,
            Pack(westHeight.First),
            Pack(eastHeight.First),
            Pack(westHeight.Last),
            Pack(eastHeight.Last)
        );

    private static ushort Pack(float height) => (ushort)MathF.Round(height * Patch.HeightsPerCell);
}
