namespace Quorzel;

/// <summary>
/// Where the equipped skins are kept: for each equipped row, ',' and its catalogue index (",3,20"), at most one row for
/// each fit. The equipping itself is the skins screens' business; whatever draws a skin only reads this.
/// </summary>
public interface IEquippedSkins
{
    string Packed { get; set; }
}
