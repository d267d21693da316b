/*
 * Links the title to the keys, graphics, settings and language screens, and builds those four
 * along with itself. Each button passes the next screen's open method to LeaveFor, which hides
 * this panel before opening the other. The panel is static, so the constructor has to run before
 * open or close.
 */
namespace Quorzel;

/// <summary>The title's way to the options screens, which it also builds.</summary>
public sealed class ConfigureUI
{
    private static ZizarovuPanel container = null!;

    public ConfigureUI()
    {
        container = ZizarovuManager.Require(OptionsPanels.Configure.Panel);
        container.Bind(OptionsPanels.Configure.KeysButton, Texts.LABEL_KEYS, usedKeys);
        container.Bind(OptionsPanels.Configure.GraphicsButton, Texts.LABEL_GRAPHICS, usedGraphics);
        container.Bind(OptionsPanels.Configure.SettingsButton, Texts.LABEL_SETTINGS, usedSettings);
        container.Bind(OptionsPanels.Configure.LanguageButton, Texts.BUTTON_LANGUAGE, usedLanguage);
        container.Bind(OptionsPanels.Configure.BackButton, Texts.LABEL_BACK, usedBack);

        // The instances are dropped because only their constructors matter: KeysUI and GraphicsUI,
        // for example, fill the static panels that their open methods use.
        _ = new KeysUI();
        _ = new SettingsUI();
        _ = new GraphicsUI();
        _ = new LanguageUI();
    }

    public static void open() => container.Show();

    public static void close() => container.Hide();

    public static void usedKeys(GuiFrame frame) => LeaveFor(KeysUI.open);

    public static void usedGraphics(GuiFrame frame) => LeaveFor(GraphicsUI.open);

    public static void usedSettings(GuiFrame frame) => LeaveFor(SettingsUI.open);

    public static void usedLanguage(GuiFrame frame) => LeaveFor(LanguageUI.open);

    public static void usedBack(GuiFrame frame) => LeaveFor(TitleUI.open);

    private static void LeaveFor(Action openNext)
    {
        close();
        openNext();
    }
}
