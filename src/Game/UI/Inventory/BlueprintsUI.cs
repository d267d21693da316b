/*
 * Picks the recipes worth showing, puts them in rows and sends off the one that is clicked. The
 * constructor finds the panel and starts listening; open then notes whether a fire is near and
 * fills the list, and blueprint news fills it again while it is open. One Workbench is made for
 * each filling and serves the filter, the sorting and the rows, so they all judge by the same
 * stock. A row's click comes back to UsedBlueprint.
 */
namespace Quorzel;

/// <summary>Lists the recipes that the player has anything for, and crafts the one that is clicked.</summary>
public sealed class BlueprintsUI
{
    private static ZizarovuPanel box = null!;
    /// <summary>
    /// Whether a fire was near when the window was opened. It is not looked at again until the next
    /// opening.
    /// </summary>
    private static bool fire;

    public BlueprintsUI()
    {
        (box, state) = (ZizarovuManager.Require(ThingPanels.Blueprints.Panel), false);
        box.Widget<Label>(ThingPanels.Blueprints.Title).Text = TranslationManager.Do(TextKeys.Blueprints);
        box.Widget<Label>(ThingPanels.Blueprints.EmptyText).Text = TranslationManager.Do(TextKeys.BlueprintsNone);
        Listening.Start(typeof(BlueprintsUI));
    }

    public static bool state { get; private set; }

    private static PlayerInventory? inventory => Player.playerInventory.OrNull();

    public static void open()
    {
        fire = Cooking.IsNearFire(Player.model);
        state = true;
        box.Open();
        UpdateItems();
    }

    public static void close()
    {
        state = false;
        box.Hide();
    }

    /// <summary>What can be made now stands on top.</summary>
    [Hears(typeof(InventoryNews), nameof(InventoryNews.onBlueprintsChanged))]
    public static void UpdateItems()
    {
        // News can come while the window is closed; open sets the flag first and then calls this
        // itself.
        if (!state || !box.Exists() || inventory is null)
            return;

        var bench = new Workbench(inventory);
        var listed = Blueprints
            .prints.Where(recipe => bench.HasAnyFor(recipe) && IsAvailable(recipe))
            .ToLookup(bench.HasAllFor);
        // The recipes that can be made come first and in reverse order, the rest in their own.
        // From A, B, C, D with B and D possible the list is D, B, A, C. A lookup gives an empty
        // group for a missing key, so neither group needs a check.
        List<Blueprint> recipes = [.. listed[true].Reverse(), .. listed[false]];

        // Asks for as many rows as there are recipes, so a row's index is also its recipe's.
        var rows = box.Object(ThingPanels.Blueprints.Container)
            .Recycle(box.FindPrefab(ThingPanels.Blueprints.ButtonRow)!, recipes.Count);
        foreach (var (index, row) in rows.Index())
            row.Get<BlueprintRow>().Show(recipes[index], bench, isShaded: index % 2 == 0);
        box.Object(ThingPanels.Blueprints.EmptyText).IsActive = recipes.Count == 0;
    }

    public static void UsedBlueprint(Blueprint blueprint)
    {
        // An input that is in the player's hand is put away before the craft is sent.
        if (Equipment.id != ItemIds.None && blueprint.Inputs.Any(input => input.Id == Equipment.id))
            Equipment.dequip();
        inventory?.SendCraft(
            blueprint.id_0,
            blueprint.amount_0,
            blueprint.id_1,
            blueprint.amount_1,
            blueprint.idTool,
            blueprint.idReward,
            blueprint.amountReward
        );
    }

    internal static void OpenInPlaceOfOthers()
    {
        // An open window is left as it is, without closing the other panels or filling the list
        // again.
        if (state)
            return;

        InventoryUI.CloseRightPanels();
        open();
    }

    /// <summary>
    /// A recipe that needs a fire is left out away from one. The skill is handed over as a
    /// function, and counts as 0 while there are no skills.
    /// </summary>
    private static bool IsAvailable(Blueprint recipe) =>
        (fire || !recipe.fire) && recipe.IsKnown(() => Player.skills?.crafting() ?? 0f);
}
