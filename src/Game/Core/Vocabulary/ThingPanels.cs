/*
 * Gives code static keys for panels, rows and widgets, grouped by nested class, so that callers
 * pass a field and not a string. The text in a key is the name used for the lookup: renaming a
 * field changes nothing there, while changing the text does. Widgets numbered at run time share a
 * WidgetFamily, made from a pattern and functions that list the numbers. WidgetKey and
 * WidgetFamily also receive the file and line of the call that makes them, so they are best made
 * directly in the field, as a shared helper would pass its own line.
 */
namespace Quorzel;

/// <summary>The panels of held things, items and what the player uses, and the widgets that code looks up in them.</summary>
public static class ThingPanels
{
    public static class Trade
    {
        public static readonly PanelKey Panel = new("Trade_Panel");
        /// <summary>
        /// Blueprints and Interact have a key with this same text, so the name alone does not tell
        /// which title is meant; the panel that is searched does.
        /// </summary>
        public static readonly WidgetKey Title = new("Title");
        public static readonly WidgetKey OfferTitle = new("Offer_Title");
        public static readonly WidgetKey BasketTitle = new("Basket_Title");
        /// <summary>
        /// The text is Trade_Container, not the field's name, so search for both when tracing this
        /// widget.
        /// </summary>
        public static readonly WidgetKey ItemsContainer = new("Trade_Container");
        public static readonly WidgetKey SelectedContainer = new("Selected_Container");
        public static readonly WidgetKey CostText = new("Cost_Text");
        public static readonly WidgetKey BuyButton = new("Buy_Button");
        /// <summary>
        /// Cells.CellRow has the same text but is a separate key, so a change to one does not reach
        /// the other.
        /// </summary>
        public static readonly RowKey SlotRow = new("Inventory_Slot");
    }

    public static class Attachment
    {
        public static readonly PanelKey Panel = new("Attachment_Panel");
        public static readonly RowKey AttachmentButtonRow = new("Attachment_Button");
    }

    public static class Backpack
    {
        public static readonly PanelKey Panel = new("Backpack_Panel");
        public static readonly WidgetKey LabelInventory = new("Label_Inventory");
    }

    public static class Blueprints
    {
        public static readonly PanelKey Panel = new("Blueprints_Panel");
        public static readonly RowKey ButtonRow = new("Button");
        public static readonly WidgetKey Container = new("Container");
        public static readonly WidgetKey EmptyText = new("Empty_Text");
        public static readonly WidgetKey Title = new("Title");
    }

    /// <summary>The older inventory's cells, in place of the grids while it has any.</summary>
    public static class Cells
    {
        /// <summary>
        /// This panel and PlayerInventory.Panel have different names, so keys from the one group
        /// must not be looked up in the other's panel, even where both have a Drag_Amount or
        /// Drag_Image.
        /// </summary>
        public static readonly PanelKey Panel = new("Inventory_Panel");
        public static readonly WidgetKey CharacterButton = new("Character_Button");
        public static readonly WidgetKey CraftingButton = new("Crafting_Button");
        public static readonly WidgetKey DragAmount = new("Drag_Amount");
        public static readonly WidgetKey DragImage = new("Drag_Image");
        public static readonly WidgetKey ItemContainer = new("Item_Container");
        public static readonly WidgetKey SkillsButton = new("Skills_Button");
        public static readonly WidgetKey SlotsText = new("Slots_Text");
        public static readonly WidgetKey WeightText = new("Weight_Text");
        public static readonly RowKey CellRow = new("Inventory_Slot");

        /// <summary>In a cell.</summary>
        public static readonly WidgetKey AmountText = new("Amount_Text");
        public static readonly WidgetKey HotkeyText = new("Hotkey_Text");
        /// <summary>
        /// The digit is a fixed part of the name and is not filled in at run time, hence a plain
        /// key and not a family.
        /// </summary>
        public static readonly WidgetKey ItemImage = new("Item_Image1");
        public static readonly WidgetKey ItemState = new("Item_State");
    }

    /// <summary>Crafting from the older inventory's cells.</summary>
    public static class Crafting
    {
        /// <summary>The two supply places, the tool place and the result place.</summary>
        public const int Places = 4;

        public static readonly PanelKey Panel = new("Crafting_Panel");
        public static readonly WidgetKey BlueprintsButton = new("Blueprints_Button");
        /// <summary>
        /// Without a number this is a widget of its own, not one of the place buttons below.
        /// </summary>
        public static readonly WidgetKey CraftButton = new("Craft_Button");
        public static readonly WidgetKey FireButton = new("Fire_Button");
        public static readonly WidgetKey NoneButton = new("None_Button");
        public static readonly WidgetKey RevertButton = new("Revert_Button");
        /// <summary>
        /// The range starts at 0 and has Places numbers, so with 4 the buttons are Craft_Button_0
        /// to Craft_Button_3. Cast boxes the numbers, because a sequence of int does not convert to
        /// the sequence of object that the family takes.
        /// </summary>
        public static readonly WidgetFamily PlaceButton = new(
            "Craft_Button_{0}",
            [() => Enumerable.Range(0, Places).Cast<object>()]
        );

        /// <summary>In a place.</summary>
        public static readonly WidgetKey PlaceCount = new("count");
        /// <summary>
        /// Like the count, this name has no number: one key serves all the places, since it is
        /// looked up within one place.
        /// </summary>
        public static readonly WidgetKey PlaceIcon = new("icon");
    }

    public static class Fuel
    {
        /// <summary>
        /// No panel key stands in this group, so the caller must already have the object in which
        /// to look these up.
        /// </summary>
        public static readonly WidgetKey FuelPivot = new("fuel_pivot");
        public static readonly WidgetKey FuelText = new("fuel_text");
        public static readonly WidgetKey FuelType = new("fuel_type");
    }

    public static class Gas
    {
        public static readonly PanelKey Panel = new("Gas_Panel");
        public static readonly WidgetKey GasText = new("Gas_Text");
    }

    public static class Interact
    {
        public static readonly PanelKey Panel = new("Interact_Panel");
        /// <summary>
        /// The crate, the note and the storage each have a cancel button with a name of its own,
        /// which keeps them apart within the one panel.
        /// </summary>
        public static readonly WidgetKey CancelCrateButton = new("Cancel_Crate_Button");
        public static readonly WidgetKey CancelNoteButton = new("Cancel_Note_Button");
        public static readonly WidgetKey CancelStorageButton = new("Cancel_Storage_Button");
        public static readonly WidgetKey CrateContainer = new("Crate_Container");
        public static readonly WidgetKey CratePage = new("Crate_Page");
        public static readonly RowKey CrateSlotRow = new("Crate_Slot");
        public static readonly WidgetKey NoteInput = new("Note_Input");
        public static readonly WidgetKey NotePage = new("Note_Page");
        public static readonly WidgetKey StorageContainer = new("Storage_Container");
        public static readonly WidgetKey Title = new("Title");
        public static readonly WidgetKey WriteNoteButton = new("Write_Note_Button");
    }

    public static class Map
    {
        public static readonly RowKey ItemRow = new("Item");
        public static readonly WidgetKey MapContent = new("Map_Content");
        /// <summary>
        /// A widget key despite its name, so it cannot be passed where a PanelKey is wanted.
        /// </summary>
        public static readonly WidgetKey MapPanel = new("Map_Panel");
        public static readonly WidgetKey MapPicture = new("Map_Picture");
        public static readonly WidgetKey MapScroll = new("Map_Scroll");
        public static readonly WidgetKey MinusButton = new("Minus_Button");
        public static readonly WidgetKey PlayerButton = new("Player_Button");
        public static readonly WidgetKey PlayerMark = new("Player_Mark");
        public static readonly WidgetKey PlusButton = new("Plus_Button");
    }

    public static class PanelBox
    {
        public static readonly PanelKey Panel = new("Panel_Box");
        public static readonly WidgetKey DropButton = new("Drop_Button");
        public static readonly WidgetKey ItemIcon = new("Item_Icon");
        public static readonly WidgetKey LabelAmount = new("Label_Amount");
        public static readonly WidgetKey LabelDescription = new("Label_Description");
        public static readonly WidgetKey LabelName = new("Label_Name");
        public static readonly WidgetKey LabelPrice = new("Label_Price");
        public static readonly WidgetKey LabelWeight = new("Label_Weight");
        public static readonly WidgetKey SellButton = new("Sell_Button");
        public static readonly WidgetKey UseButton = new("Use_Button");
    }

    public static class PlayerInventory
    {
        public static readonly PanelKey Panel = new("PlayerInventory");
        public static readonly WidgetKey BlueprintsButton = new("Blueprints_Button");
        public static readonly WidgetKey DragAmount = new("Drag_Amount");
        public static readonly WidgetKey DragImage = new("Drag_Image");
        public static readonly WidgetKey DragItem = new("Drag_Item");
        public static readonly WidgetKey HelpText = new("Help_Text");
        public static readonly RowKey ItemRow = new("Item");
        public static readonly WidgetKey MoneyText = new("Money_Text");
        public static readonly WidgetKey RotateButton = new("Rotate_Button");
        public static readonly RowKey SlotRow = new("Slot");

        /// <summary>Of each grid but the storage, numbered from 1 by its index: where it is drawn, and its title.</summary>
        public static readonly WidgetFamily Grid = new("Grid_{0}", [OwnGrids]);
        /// <summary>
        /// Takes its numbers from the same function as Grid, so a grid and its title share a
        /// number: Grid_1 goes with ClothGrid_1.
        /// </summary>
        public static readonly WidgetFamily GridTitle = new("ClothGrid_{0}", [OwnGrids]);

        /// <summary>
        /// Grid indexes start at 0 and widget numbers at 1, so the storage is left out as STORAGE +
        /// 1. If GridCount were 5 and STORAGE 2, this would give 1, 2, 4 and 5: the gap stays, and
        /// later grids keep their numbers. The Quorzel prefix is needed because the bare name
        /// PlayerInventory means this nested class here.
        /// </summary>
        private static IEnumerable<object> OwnGrids() =>
            Enumerable
                .Range(1, Quorzel.PlayerInventory.GridCount)
                .Where(number => number != Quorzel.PlayerInventory.STORAGE + 1)
                .Cast<object>();
    }

    public static class SaturationPanel
    {
        /// <summary>
        /// Spelled with a hyphen, as is the vignette's, where other panel names here use an
        /// underscore.
        /// </summary>
        public static readonly PanelKey Panel = new("Saturation-Panel");
    }

    public static class Speed
    {
        /// <summary>
        /// As with Fuel, the group has widget names only and the caller supplies the object to
        /// search.
        /// </summary>
        public static readonly WidgetKey SpeedPivot = new("speed_pivot");
        public static readonly WidgetKey SpeedText = new("speed_text");
        public static readonly WidgetKey SpeedType = new("speed_type");
    }

    public static class VignettePanel
    {
        public static readonly PanelKey Panel = new("Vignette-Panel");
    }

    public static class Weapon
    {
        public static readonly PanelKey Panel = new("Weapon_Panel");
        public static readonly WidgetKey AmmoText = new("Ammo_Text");
        public static readonly WidgetKey FiremodeText = new("Firemode_Text");
    }
}
