/*
 * Keeps four places, each holding the address of a cell or Point2.NONE, and works out what the
 * first three make in the current mode. Button clicks, Release and Offer change the places or the
 * mode and then run updateItems, which forgets emptied cells, redraws the places and sets
 * available. Only while available is true does usedCraft hand the three addresses and the mode to
 * the player's inventory. All of this state is static, and box is set by the constructor, so that
 * must run before the panel is opened or closed.
 */
using Keys = Quorzel.ThingPanels.Crafting;

namespace Quorzel;

/// <summary>Crafts from cells of the older <see cref="Inventory"/>. It is shown only while that has any.</summary>
public sealed class CraftingUI
{
    private const int ToolPlace = 2;
    private const int ResultPlace = 3;

    private static ZizarovuPanel? box;

    public CraftingUI()
    {
        (box, state) = (ZizarovuManager.Require(Keys.Panel), false);
        // The loop variable is new in each round, so each click handler keeps its own place
        // number.
        foreach (var place in Enumerable.Range(0, crafts.Length))
            box.Bind(Keys.PlaceButton.Of(place), null, () => usedItem(place));
        box.Bind(Keys.CraftButton, Texts.LABEL_CRAFT, usedCraft);
        box.Bind(Keys.RevertButton, Texts.LABEL_REVERT, usedRevert);
        box.Bind(Keys.NoneButton, null, usedNone);
        box.Bind(Keys.FireButton, null, usedFire);
        box.Bind(Keys.BlueprintsButton, TranslationManager.Do(TextKeys.Blueprints), BlueprintsUI.OpenInPlaceOfOthers);
        usedRevert();
        Listening.Start(typeof(CraftingUI));
    }

    public static bool state { get; private set; }

    /// <summary>The cells in the two supply places, the tool place and the result place.</summary>
    public static Point2[] crafts { get; } = [Point2.NONE, Point2.NONE, Point2.NONE, Point2.NONE];
    public static int mode { get; private set; }

    /// <summary>Whether the places make anything.</summary>
    public static bool available { get; private set; }

    public static void open()
    {
        // Set even when there are no cells to show, so that InventoryUI.close still calls close
        // here and the places are emptied.
        state = true;
        if (!CellView.HasCells)
            return;

        var fire = Cooking.IsNearFire(Player.model);
        box!.Open();
        box!.Object(Keys.FireButton).IsActive = fire;
        // Away from a fire its button is hidden, so a fire mode chosen earlier must not live on
        // and match recipes. Near a fire the last mode stays.
        if (!fire)
            mode = CellRecipes.PlainMode;
        updateItems();
    }

    public static void close()
    {
        state = false;
        box!.Hide();
        usedRevert();
    }

    public static bool isReferred(int x, int y) => crafts.Any(place => place.ToVector() == (x, y));

    /// <summary>Puts the dragged cell into a place, or empties the place when nothing is dragged.</summary>
    public static void usedItem(int x)
    {
        var dragged = CellView.dragging;
        if (dragged.x < 0)
            crafts[x] = Point2.NONE;
        else if (x != ToolPlace || mode != CellRecipes.FireMode)
        {
            // Taking the cell out of its old place first keeps it from counting twice: dragged
            // from place 0 to place 1, it leaves 0 empty.
            Release(dragged);
            CellView.PutAwayIfHeld(dragged);
            crafts[x] = dragged;
            CellView.EndDrag();
        }
        Redraw();
    }

    public static void usedCraft()
    {
        if (available)
            Player.inventory.sendCraft(
                crafts[0].x,
                crafts[0].y,
                crafts[1].x,
                crafts[1].y,
                crafts[ToolPlace].x,
                crafts[ToolPlace].y,
                mode,
                InventoryUI.IsOtherKeyHeld
            );
        else
            Hud.openError(Texts.ERROR_BLUEPRINT, Icons.Error);
        BlueprintsUI.UpdateItems();
    }

    /// <summary>
    /// The fire stands in for a tool, so the tool place is emptied, and usedItem lets no dragged
    /// cell into it while this mode lasts.
    /// </summary>
    public static void usedFire()
    {
        (mode, crafts[ToolPlace]) = (CellRecipes.FireMode, Point2.NONE);
        Redraw();
    }

    public static void usedNone()
    {
        mode = CellRecipes.PlainMode;
        Redraw();
    }

    public static void usedRevert()
    {
        Array.Fill(crafts, Point2.NONE);
        Redraw();
    }

    [Hears(typeof(CellNews), nameof(CellNews.onCellChanged))]
    public static void updateItems()
    {
        // Cleared before the early return, so that without cells usedCraft refuses instead of
        // using an old answer.
        available = false;
        if (!CellView.HasCells)
            return;

        for (var place = 0; place < ResultPlace; place++)
        {
            var item = Inventory.GetItem(crafts[place]);
            // The place holds only an address; kept after its cell is emptied, it would pick up
            // whatever lands there next.
            if (item.id == ItemIds.None)
                crafts[place] = Point2.NONE;
            Draw(place, item.id, ItemAmount.Shown(item.id, item.amount));
        }

        var (id, count) = Result(
            new CellRecipes(
                Inventory.GetItem(crafts[0]),
                Inventory.GetItem(crafts[1]),
                Inventory.GetItem(crafts[ToolPlace])
            )
        );
        available = id != ItemIds.None;
        Draw(ResultPlace, id, count);
    }

    /// <summary>What stands in a cell whose item lies in one of the places; empty for any other cell.</summary>
    internal static string IconFor(int x, int y) =>
        isReferred(x, y) ? (crafts[ToolPlace].ToVector() == (x, y) ? Icons.CraftTool : Icons.CraftSupply) : "";

    internal static void Release(Point2 cell)
    {
        for (var place = 0; place < crafts.Length; place++)
        {
            if (crafts[place].ToVector() == cell.ToVector())
                crafts[place] = Point2.NONE;
        }
        updateItems();
    }

    /// <summary>Puts a cell into the first place of its kind that is free.</summary>
    internal static void Offer(Point2 cell, bool isTool)
    {
        // A supply goes to place 0 if that is free, else to 1. If the chosen place is taken, the
        // offer changes nothing.
        var place =
            isTool ? ToolPlace
            : crafts[0].x < 0 ? 0
            : 1;
        if (crafts[place].x < 0)
            crafts[place] = cell;
        updateItems();
    }

    private static (int Id, int Count) Result(CellRecipes places)
    {
        // Merging comes before the recipes and only in plain mode. Amounts of 8 and 5 give one
        // item of the second's id with amount 11.
        if (mode == CellRecipes.PlainMode && places.AreMagazinesToMerge)
            return (places.Second.id, places.First.amount + places.Second.amount - 2);

        // The first match with a cost wins, so the order that Matching yields decides between
        // several. Without skills the level counts as 0.
        var recipe = places
            .Matching(mode, () => Player.skills?.crafting() ?? 0f)
            .FirstOrDefault(each => places.CostOf(each) is not null);
        if (recipe is not { idReward: var id })
            return (ItemIds.None, 0);
        return (
            id,
            ItemStackable.getStackable(id) ? recipe.amountReward : ItemAmount.Shown(id, ItemAmount.getAmount(id))
        );
    }

    private static void Draw(int place, int id, int count)
    {
        var blank = place switch
        {
            ToolPlace => mode == CellRecipes.FireMode ? Icons.CraftFire : Icons.CraftTool,
            ResultPlace => Icons.CraftResult,
            _ => Icons.CraftSupply,
        };
        var button = box!.Object(Keys.PlaceButton.Of(place));
        button.FindChild(Keys.PlaceIcon)!.Get<Picture>().SetImage(id == ItemIds.None ? blank : ItemSheet.IconOf(id));
        button.FindChild(Keys.PlaceCount)!.Get<Label>().Text = id == ItemIds.None ? "" : $"x{count}";
    }

    private static void Redraw()
    {
        // Goes first, so that isReferred and IconFor no longer report emptied cells when CellView
        // redraws.
        updateItems();
        CellView.updateItems();
    }
}
