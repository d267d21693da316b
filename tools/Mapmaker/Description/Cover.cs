namespace Quorzel.Mapmaker;

/// <summary>Where one kind of tuft or stone stands.</summary>
/// <param name="On">The grounds that have it.</param>
/// <param name="Density">1 is sixteen in a cell of 4 by 4 m.</param>
/// <param name="Chance">The share of the cells that have any.</param>
public sealed record Cover(TextNode[] On, float Density, float Chance = 1f);
