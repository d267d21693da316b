/*
 * Builds a button for each entry of WorkshopManager.works in the constructor and keeps the buttons
 * and the panel in static fields, so construction must come before open, close or updateInfo. A
 * click on a row passes its item through usedMap to updateInfo, which fills the details and moves
 * the selection. Opening closes the title screen, and the back button brings it back.
 */
using Quorzel.Mods;

namespace Quorzel;

/// <summary>The title screen's list of workshop items.</summary>
public sealed class ModUI
{
    private static readonly Dictionary<WorkInfo, Button> Rows = [];
    private static ZizarovuPanel panel = null!;

    public ModUI()
    {
        panel = ZizarovuManager.Require(OnlinePanels.Mods.Panel);
        panel.visible = false;
        foreach (var item in WorkshopManager.works)
        {
            var row = Rows[item] = panel
                .Spawn(OnlinePanels.Mods.ButtonRow, panel.Object(OnlinePanels.Mods.ModContainer))
                .Get<Button>();
            // Escaped, so that markup in an item's name is shown as plain text.
            row.SetCaption(RichText.Escape(item.workName));
            row.Clicked += () => usedMap(item);
        }

        // Every item that was found is in use, so this button only says so.
        panel.Widget<Button>(OnlinePanels.Mods.EnableButton).SetCaption(TranslationManager.Do(TextKeys.Enabled));
        panel.Object(OnlinePanels.Mods.EnableButton).IsActive = WorkshopManager.works is not [];
        panel.Widget<Label>(OnlinePanels.Mods.FolderText).Text = DataFolder.FullPath(WorkshopManager.Folder);
        panel.Bind(OnlinePanels.Mods.BackButton, Texts.LABEL_BACK, usedBack);
        // With no items, a placeholder carries the message as its name; it gets no entry in Rows.
        updateInfo(WorkshopManager.works.FirstOrDefault() ?? new WorkInfo(TranslationManager.Do(TextKeys.NoMods)));
    }

    /// <summary>The item that is shown.</summary>
    public static WorkInfo? workInfo { get; private set; }

    public static void open()
    {
        panel.Open();
        TitleUI.close();
    }

    public static void close() => panel.Hide();

    public static void updateInfo(WorkInfo item)
    {
        workInfo = item;
        // Sets every row, so the earlier selection clears without being remembered.
        foreach (var (listed, row) in Rows)
            row.IsSelected = listed == item;
        panel.Widget<Label>(OnlinePanels.Mods.ModName).Text = item.workName;
        panel.Widget<Label>(OnlinePanels.Mods.ModDescription).Text = item.workDescription;
        panel.Widget<Label>(OnlinePanels.Mods.ModInfo).Text = $"Version: {item.workVersion}\nType: {item.workType}";
        // A null from the icon read falls back to the stock picture.
        panel.Widget<Picture>(OnlinePanels.Mods.ModIcon).Texture =
            ReadWrite.ReadTextureFromFile(item.FindPath("icon")) ?? Content.Get<Texture>(Icons.Mods);
    }

    private static void usedMap(WorkInfo item) => updateInfo(item);

    private static void usedBack()
    {
        close();
        TitleUI.open();
    }
}
