namespace Quorzel;

/// <summary>On the master: crafts from three places of the cell inventory. A place whose x is -1 is not used.</summary>
internal readonly struct CellCrafting(Inventory inventory, Point2 first, Point2 second, Point2 tool)
{
    private CellRecipes Places => new(At(first), At(second), At(tool));

    public void Craft(int mode, bool all)
    {
        var life = inventory.Get<Life>();
        if (life.dead || life.unconscious || !ArePlacesProper())
            return;

        var isFireMissing = mode == CellRecipes.FireMode && !Cooking.IsNearFire(inventory.Entity);
        if (Places.AreMagazinesToMerge)
            MergeMagazines();
        else if (
            !isFireMissing && Places.Matching(mode, inventory.Get<Skills>().crafting).FirstOrDefault() is { } recipe
        )
            Make(recipe, repeats: all && !recipe.Inputs.Any(input => ItemType.IsMagazine(input.Id)));
        else
            return;

        Noises.Play(Sounds.General.Craft, inventory.Transform.Position, 0.5f);
    }

    private ClientItem At(Point2 place) => inventory[place.x, place.y];

    /// <summary>Every used place holds an item, and the two supplies are not one cell.</summary>
    private bool ArePlacesProper() =>
        IsProper(first)
        && IsProper(second)
        && IsProper(tool)
        && (first.x == -1 || first.ToVector() != second.ToVector());

    private bool IsProper(Point2 place) => place.x == -1 || At(place).id != ItemIds.None;

    /// <summary>Fills one of the second kind, and leaves what is over in one of the first.</summary>
    private void MergeMagazines()
    {
        var (from, to) = (At(first), At(second));
        var (total, box) = (from.amount + to.amount - 1, ItemAmount.getAmount(to.id));
        inventory.UseUp(first.x, first.y, from.amount);
        inventory.UseUp(second.x, second.y, to.amount);
        if (total > box)
            inventory.tryAddItem(from.id, total + 1 - box, "");
        inventory.tryAddItem(to.id, Math.Min(total, box), "");
    }

    private void Make(Blueprint recipe, bool repeats)
    {
        var count = 0;
        while ((repeats || count == 0) && Places.Tool.id == recipe.idTool && Places.CostOf(recipe) is { } cost)
        {
            inventory.UseUp(first.x, first.y, cost.First);
            inventory.UseUp(second.x, second.y, cost.Second);
            count++;
        }
        inventory.tryAddItem(recipe.idReward, count * recipe.amountReward);
    }
}
