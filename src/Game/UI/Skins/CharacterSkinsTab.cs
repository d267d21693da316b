namespace Quorzel;

/// <summary>
/// The skins tab of the character menu: the skins that the account owns, narrowed by the search, and an inspector that
/// equips or takes off a skin, opens a case, or puts the skin on the market.
/// </summary>
public static class CharacterSkinsTab
{
    private const string MenuScene = "menu";

    private static ZizarovuPanel container = null!;

    /// <summary>The text of the inventory's search; it outlives the menu.</summary>
    public static string localFilter { get; private set; } = "";

    /// <summary>The row that the inspector shows; null while it is closed.</summary>
    public static SkinItem? Inspected { get; private set; }

    public static void Bind(ZizarovuPanel menu)
    {
        container = menu;
        container.Bind(SkinPanels.Skins.ReloadButton, null, Reload);
        var search = container.Widget<TextField>(SkinPanels.Skins.SearchField);
        search.Text = localFilter;
        search.Changed += text =>
        {
            localFilter = text;
            UpdateInventory();
        };
        container.Bind(SkinPanels.Skins.EquipButton, null, () => SkinEquip(Inspected));
        container.Bind(SkinPanels.Skins.PreviewButton, null, Preview);
        container.Bind(SkinPanels.Skins.SellButton, null, () => Sell(Inspected));
        container.Bind(SkinPanels.Skins.BackButton, TranslationManager.Do(TextKeys.AllSkins), CloseInspect);
        Listening.Start(typeof(CharacterSkinsTab));
        UpdateInventory();
    }

    /// <summary>Redraws after every successful reload anywhere, while the menus are there to draw into.</summary>
    [Hears(typeof(SkinsManager), nameof(SkinsManager.onInventoryUpdate))]
    [Hears(typeof(SkinsManager), nameof(SkinsManager.onEquippedChange))]
    public static void UpdateInventory()
    {
        if (!container.Exists() || Scene.Current.Name != MenuScene)
            return;

        var list = container.Object(SkinPanels.Skins.InventoryContainer);
        list.DestroyChildren();
        foreach (var row in Shown(SkinsManager.SkinsInventory ?? []))
        {
            var slot = container.Spawn(SkinPanels.Skins.InventorySlotRow, list);
            var family = row.GetSkinData();
            slot.Child(SkinPanels.Card.Icon).Get<Picture>().SetImage(ItemIcons.Folder + row.itemId);
            slot.Child(SkinPanels.Card.Quality).Get<Picture>().SetImage(family.IconPath);
            slot.Child(SkinPanels.Card.Text).Get<Label>().Text = row.DisplayName;
            var button = slot.Get<Button>();
            button.IsSelected = SkinsManager.IsSkinEquipped(row);
            button.Clicked += () => OpenInspector(row);
        }
    }

    /// <summary>The readable entries, each copy once more, whose name holds the search's words.</summary>
    public static IEnumerable<SkinItem> Shown(IEnumerable<string> owned) =>
        owned
            .Select(SkinsStat.Row)
            .OfType<SkinItem>()
            .Where(row => row.DisplayName.Contains(localFilter.Trim(), StringComparison.OrdinalIgnoreCase));

    public static void OpenInspector(SkinItem row)
    {
        Inspected = row;
        var family = row.GetSkinData();
        var color = SkinsManager.GetRarityTextColor(family.rarity);
        Page(SkinPanels.Character.InventoryPage).Hide();
        Page(SkinPanels.Character.InspectPage).Open();
        container.Widget<Picture>(SkinPanels.Skins.ItemImage).SetImage(ItemIcons.Folder + row.itemId);
        container.Widget<Picture>(SkinPanels.Skins.FamilyImage).SetImage(family.IconPath);
        container.Widget<Label>(SkinPanels.Skins.NameText).Text = RichText.Colored(
            RichText.Escape(row.DisplayName),
            color
        );
        GetDescription(container.Widget<Label>(SkinPanels.Skins.DescriptionText), row, color);

        var equip = container.Widget<Button>(SkinPanels.Skins.EquipButton);
        equip.Entity.IsActive = row.caseType != CaseType.Key;
        equip.SetCaption(
            row.caseType == CaseType.Case ? TranslationManager.Do(TextKeys.OpenCase)
            : SkinsManager.IsSkinEquipped(row) ? Texts.LABEL_DEQUIP
            : Texts.LABEL_EQUIP
        );
    }

    /// <summary>Turns the inspected skin in 3D in front of the menu; what no hand holds says that it has no preview.</summary>
    private static void Preview()
    {
        if (Inspected is { } row)
            SkinUI.ShowSkin(row.itemId, row);
    }

    /// <summary>Back to the tab first, so that the sale's messages come over it; the rest is the market's.</summary>
    private static void Sell(SkinItem? row)
    {
        if (row is null)
            return;

        var price = container.Widget<TextField>(SkinPanels.Skins.SellPriceField).Text;
        CloseInspect();
        SkinsMarket.SellFromScreen(row.index, price);
    }

    public static void CloseInspect()
    {
        Inspected = null;
        Page(SkinPanels.Character.InspectPage).Hide();
        Page(SkinPanels.Character.InventoryPage).Open();
    }

    /// <summary>A case opens, a skin goes on or comes off; a key does nothing by itself.</summary>
    public static void SkinEquip(SkinItem? row)
    {
        switch (row?.caseType)
        {
            case CaseType.Case:
                CloseInspect();
                SkinsManager.OpenCase(row);
                break;
            case CaseType.Skin when SkinsManager.IsSkinEquipped(row):
                SkinsManager.RemoveEquippedSkin(row);
                OpenInspector(row);
                break;
            case CaseType.Skin:
                SkinsManager.AddEquippedSkin(row);
                OpenInspector(row);
                break;
        }
    }

    /// <summary>The family's words, then what the row does: what it dresses, what a case may hold, or that a key is used up.</summary>
    public static void GetDescription(Label source, SkinItem row, Color rarityColor)
    {
        var family = row.GetSkinData();
        source.Text = family.familyDesctiption;
        switch (row.caseType)
        {
            case CaseType.Skin:
                source.Text +=
                    "\n\n"
                    + string.Format(
                        TranslationManager.Do(TextKeys.SkinApplies),
                        RichText.Colored(family.familyName, rarityColor),
                        ItemName.getName(row.itemId)
                    );
                break;
            case CaseType.Key:
                source.Text += "\n" + TranslationManager.Do(TextKeys.KeyConsumed);
                break;
            case CaseType.Case when Account.Host is { } host:
                NetworkAction.Post(
                    host,
                    CaseOpening.GET_CASE_URI,
                    [new("case_id", row.index)],
                    answer => DescribeContents(source, row, answer)
                );
                break;
        }
    }

    private static void DescribeContents(Label source, SkinItem caseRow, HttpAnswer answer)
    {
        if (
            !source.Exists()
            || Inspected != caseRow
            || NetworkAction.FieldsOf(answer) is not [_, _, _, var slotList, ..]
        )
            return;

        foreach (var slot in CaseRoll.Slots(slotList))
        {
            if (CaseRoll.IndexOf(slot) is not { } index || SkinsStat.Row(index) is not { } inside)
                continue;

            var color = SkinsManager.GetRarityTextColor(inside.GetSkinData().rarity);
            source.Text += "\n" + RichText.Colored(RichText.Escape(inside.DisplayName), color);
        }
        source.Text += "\n\n" + TranslationManager.Do(TextKeys.CaseConsumed);
    }

    private static void Reload()
    {
        if (Account.Host is { } host)
            SkinsManager.ReloadInventory(host, _ => UpdateInventory());
    }

    private static ZizarovuPanel Page(string key) => container.Object(key).Get<ZizarovuPanel>();
}
