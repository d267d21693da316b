/*
 * Asks for an address and a password and joins the game found there. Each edit is stored at once
 * through usedIP or usedPassword, and usedConnect reads the stored values rather than the fields,
 * so the last entries are also there when the screen is next built. The fields and the panel are
 * static and are set by the constructor, which must run first.
 */
namespace Quorzel;

/// <summary>Joins a game by its address.</summary>
public sealed class ConnectUI
{
    private const string AddressKey = "connectIP";
    private const string PasswordKey = "connectPass";

    private static ZizarovuPanel container = null!;
    private static TextField fieldIP = null!;
    private static TextField fieldPassword = null!;

    public ConnectUI()
    {
        container = ZizarovuManager.Require(MenuPanels.Connect.Panel);
        container.visible = false;
        fieldPassword = BindField(MenuPanels.Connect.PasswordField, password, Texts.HINT_PASS, usedPassword);
        fieldIP = BindField(MenuPanels.Connect.AddressField, ip, Texts.HINT_NAME, usedIP);
        container.Bind(MenuPanels.Connect.ConnectButton, Texts.LABEL_CONNECTING, usedConnect);
        container.Bind(MenuPanels.Connect.BackButton, Texts.LABEL_BACK, usedBack);
    }

    /// <summary>The host and its port, joined by ':'.</summary>
    public static string ip => SettingsStore.GetString(AddressKey, "localhost:7770");

    public static string password => SecretStore.Get(PasswordKey);

    public static void open() => container.Open();

    public static void close() => container.Hide();

    public static void usedIP(GuiFrame frame) => SettingsStore.SetString(AddressKey, fieldIP.Text);

    public static void usedPassword(GuiFrame frame) => SecretStore.Set(PasswordKey, fieldPassword.Text);

    public static void usedBack(GuiFrame frame)
    {
        close();
        PlayUI.open();
    }

    public static void usedConnect(GuiFrame frame)
    {
        // Spaces around the address are dropped for this attempt only; the stored text stays as
        // typed.
        var address = ip.Trim();
        // Splitting serves only as a check of the form. The address is passed on whole below, with
        // its port still in it, and a refusal leaves the screen open for another try.
        if (!RpcNetwork.TrySplit(address, out _, out _))
        {
            RegisterUI.Refuse(TextKeys.AddressRule);
            return;
        }

        close();
        RegisterUI.openInfo(Texts.INFO_CONNECTING, Icons.Go);
        NetworkTools.connectIP(address, port: 0, password);
    }

    private static TextField BindField(string name, string text, string hint, GuiDelegate used)
    {
        container.Widget<Label>(MenuPanels.Connect.FieldHint.Of(name)).Text = hint;
        var field = container.Widget<TextField>(MenuPanels.Connect.FieldInput.Of(name));
        // The text is set before the handlers are added, because usedIP and usedPassword read the
        // static fields, and those are assigned only once this method has returned.
        field.Text = text;
        field.Changed += _ => used(new GuiFrame());
        field.Submitted += _ => usedConnect(new GuiFrame());
        return field;
    }
}
