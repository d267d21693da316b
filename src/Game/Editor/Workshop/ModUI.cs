/*
 * Lists the workshop items as row buttons and shows the details of the one picked. The constructor
 * fills the static panel and rows that the static methods share, so it has to run before them. A
 * click on a row leads to updateInfo; open closes the title screen, and the back button brings it
 * back.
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
        panel = ZizarovuManager.Require("Mods_Panel");
        panel.visible = false;
        foreach (var item in WorkshopManager.works)
        {
            var row = Rows[item] = panel.Spawn("Button", panel.Object("Mod_Container")).Get<Button>();
            row.SetCaption(RichText.Escape(item.workName));
            row.Clicked += () => usedMap(item);
        }

        // Every item that was found is in use, so this button only says so.
        panel.Widget<Button>("Enable_Button").SetCaption(TranslationManager.Do("Enabled"));
        panel.Object("Enable_Button").IsActive = WorkshopManager.works is not [];
        panel.Widget<Label>("Folder_Text").Text = DataFolder.FullPath(WorkshopManager.Folder);
        panel.Bind("Back_Button", Texts.LABEL_BACK, usedBack);
        // Comes after the rows are made, so that the first item's row gets selected. With no
        // items, a placeholder without a row is shown.
        updateInfo(WorkshopManager.works.FirstOrDefault() ?? new WorkInfo(TranslationManager.Do("No mods")));
    }

    /// <summary>The item that is shown.</summary>
    public static WorkInfo? workInfo { get; private set; }

    public static void open()
    {
        panel.Open();
        TitleUI.close();
    }

    /// <summary>
    /// Only hides the panel; usedBack also reopens the title screen.
    /// </summary>
    public static void close() => panel.Hide();

    public static void updateInfo(WorkInfo item)
    {
        workInfo = item;
        foreach (var (listed, row) in Rows)
            row.IsSelected = listed == item;
        panel.Widget<Label>("Mod_Name").Text = item.workName;
        panel.Widget<Label>("Mod_Description").Text = item.workDescription;
        panel.Widget<Label>("Mod_Info").Text = $"Version: {item.workVersion}\nType: {item.workType}";
        // A null from the read gives the stock picture, so the last item's icon does not stay.
        panel.Widget<Picture>("Mod_Icon").Texture =
            ReadWrite.ReadTextureFromFile(item.FindPath("icon")) ?? Content.Get<Texture>("Textures/Icons/mods");
    }

    private static void usedMap(WorkInfo item) => updateInfo(item);

    private static void usedBack()
    {
        close();
        TitleUI.open();
    }
}
