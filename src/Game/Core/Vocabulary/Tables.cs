/*
 * Names the data tables that code reads, by resource path. The type argument Table keeps these
 * paths apart from those of templates and sounds at compile time. The class holds no data and
 * reads none: whoever needs a table passes its path to a loader. A renamed or moved table needs
 * its string changed here, while the code that uses the field can stay as it is.
 */
namespace Quorzel;

/// <summary>The tables of plain data that code reads.</summary>
public static class Tables
{
    public static readonly ResourcePath<Table> Ammunition = new("Items/Ammunition");
    public static readonly ResourcePath<Table> Armour = new("Items/Armour");
    public static readonly ResourcePath<Table> Artefacts = new("Items/Artefacts");
    public static readonly ResourcePath<Table> Bags = new("Items/Bags");
    public static readonly ResourcePath<Table> Barricades = new("Items/Barricades");
    public static readonly ResourcePath<Table> Capacities = new("Items/Capacities");
    public static readonly ResourcePath<Table> Crops = new("Items/Crops");
    public static readonly ResourcePath<Table> Explosives = new("Items/Explosives");
    public static readonly ResourcePath<Table> Food = new("Items/Food");
    public static readonly ResourcePath<Table> Guns = new("Items/Guns");
    /// <summary>
    /// The table is called Sheet, while the other fields have the same name as their table.
    /// </summary>
    public static readonly ResourcePath<Table> ItemSheet = new("Items/Sheet");
    public static readonly ResourcePath<Table> Loot = new("Items/Loot");
    public static readonly ResourcePath<Table> Medicine = new("Items/Medicine");
    public static readonly ResourcePath<Table> Melee = new("Items/Melee");
    public static readonly ResourcePath<Table> Outfits = new("Items/Outfits");
    public static readonly ResourcePath<Table> Recipes = new("Items/Recipes");
    /// <summary>
    /// The only table here outside the Items folder, and written in lower case.
    /// </summary>
    public static readonly ResourcePath<Table> Services = new("services");
    public static readonly ResourcePath<Table> Sights = new("Items/Sights");
    public static readonly ResourcePath<Table> SpawnChances = new("Items/SpawnChances");
    public static readonly ResourcePath<Table> Stash = new("Items/Stash");
    public static readonly ResourcePath<Table> Structures = new("Items/Structures");
}
