namespace Quorzel;

public enum AnomalyType
{
    General,

    /// <summary>It also pulls players towards its centre.</summary>
    Physical,
}
