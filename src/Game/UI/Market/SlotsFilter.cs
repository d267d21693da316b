namespace Quorzel;

/// <summary>Which lots the market tab lists.</summary>
public enum SlotsFilter
{
    /// <summary>The lots of other accounts.</summary>
    Market = 0,

    /// <summary>The account's own lot.</summary>
    My = 1,

    /// <summary>Keys offered by other accounts.</summary>
    Keys = 2,

    /// <summary>Cases offered by other accounts.</summary>
    Cases = 3,
}
