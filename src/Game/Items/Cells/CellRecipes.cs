namespace Quorzel;

/// <summary>What two supply cells and a tool cell make. A place that is not used is an empty item.</summary>
internal readonly record struct CellRecipes(ClientItem First, ClientItem Second, ClientItem Tool)
{
    public const int PlainMode = 0;
    public const int FireMode = 1;

    /// <summary>Both supplies are magazines of one calibre with cartridges in them.</summary>
    public bool AreMagazinesToMerge =>
        ItemType.IsMagazine(First.id)
        && ItemType.IsMagazine(Second.id)
        && AmmoStats.getCaliberCompatible(First.id, Second.id)
        && Math.Min(First.amount, Second.amount) >= 2;

    /// <summary>The recipes of this mode whose inputs, in either order, and tool lie in the places, whatever the amounts.</summary>
    public IEnumerable<Blueprint> Matching(int mode, Func<float> skill)
    {
        var (supplies, tool) = ((First.id, Second.id), Tool.id);
        return Blueprints.prints.Where(recipe =>
            mode == (recipe.fire ? FireMode : PlainMode)
            && (supplies == (recipe.id_0, recipe.id_1) || supplies == (recipe.id_1, recipe.id_0))
            && recipe.idTool == tool
            && recipe.IsKnown(skill)
        );
    }

    /// <summary>What one making takes from the first and the second place; null if they hold too little.</summary>
    public (int First, int Second)? CostOf(Blueprint recipe)
    {
        if (Holds(First, recipe.id_0, recipe.amount_0) && Holds(Second, recipe.id_1, recipe.amount_1))
            return (recipe.amount_0, recipe.amount_1);
        if (Holds(Second, recipe.id_0, recipe.amount_0) && Holds(First, recipe.id_1, recipe.amount_1))
            return (recipe.amount_1, recipe.amount_0);
        return null;
    }

    private static bool Holds(ClientItem cell, int id, int amount) => cell.id == id && cell.amount >= amount;
}
