namespace Quorzel;

/// <summary>The kinds of item spawn point. Maps store the number, and <see cref="Loot.getLoot"/> takes the name.</summary>
public enum ItemCategory
{
    civilian,
    farm,
    food,
    fire,
    police,
    medical,
    construction,
    garage,
    gear,
    military,
    rare,
    clothes,
    botanist,
    militia,
    butcher,
    trunk,
    nature,
    electros,
    tools,
    arms,
}
