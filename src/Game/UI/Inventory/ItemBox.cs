/*
 * Fills the item panel and swaps it with the skills panel: Show closes the skills before opening,
 * and Hide brings them back if the inventory is still open. The buttons are only exposed here, so
 * their clicks are left to the owner, who also calls LabelButtons to keep the captions current.
 */
namespace Quorzel;

/// <summary>The panel that describes one item. It takes the place of the skills while it is shown.</summary>
internal sealed class ItemBox
{
    private readonly ZizarovuPanel panel = ZizarovuManager.Require(ThingPanels.PanelBox.Panel);

    public ItemBox()
    {
        UseButton = panel.Widget<Button>(ThingPanels.PanelBox.UseButton);
        DropButton = panel.Widget<Button>(ThingPanels.PanelBox.DropButton);
        SellButton = panel.Widget<Button>(ThingPanels.PanelBox.SellButton);
    }

    public Button UseButton { get; }
    public Button DropButton { get; }
    public Button SellButton { get; }

    public void Show(int id, int amount, string state)
    {
        SkillsUI.close();
        panel.Open();
        panel.Widget<Picture>(ThingPanels.PanelBox.ItemIcon).SetImage(ItemSheet.IconOf(id));
        Write(ThingPanels.PanelBox.LabelName, ItemName.getName(id));
        Write(ThingPanels.PanelBox.LabelWeight, ItemWeight.getText(ItemWeight.getWeight(id)));
        Write(ThingPanels.PanelBox.LabelAmount, ItemAmount.Label(id, amount));
        Write(ThingPanels.PanelBox.LabelDescription, ItemDescription.getDescription(id, state));
        UseButton.Entity.IsActive = ItemEquipable.getEquipable(id);

        var price = SelectionBox.priceOf?.Invoke(id, amount, state);
        // Without a priceOf handler, or when it returns null, both the price and the sell button
        // are hidden; the 0 written below is then not seen.
        panel.Object(ThingPanels.PanelBox.LabelPrice).IsActive = panel
            .Object(ThingPanels.PanelBox.SellButton)
            .IsActive = price is not null;
        Write(ThingPanels.PanelBox.LabelPrice, $"{price ?? 0} {MoneySettings.CURRENCY}");
    }

    public void Hide()
    {
        panel.Hide();
        // InventoryUI.close sets its state to false before it clears the selection, so hiding
        // during that close does not reopen the skills.
        if (InventoryUI.state && !SkillsUI.state)
            SkillsUI.open();
    }

    public void LabelButtons(bool isHeld, bool hasFreeHand = true)
    {
        UseButton.Interactable = hasFreeHand;
        UseButton.SetCaption(
            isHeld ? Texts.LABEL_DEQUIP
            : hasFreeHand ? Texts.LABEL_EQUIP
            : TranslationManager.Do(TextKeys.HandsFull)
        );
        // The key is read only at this moment, so the method must run again for the caption to
        // follow it.
        DropButton.SetCaption(InventoryUI.IsOtherKeyHeld ? Texts.LABEL_DROP + " All" : Texts.LABEL_DROP);
    }

    private void Write(string key, string text) => panel.Object(key).Get<Label>().Text = text;
}
