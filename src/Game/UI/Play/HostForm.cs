/*
 * Holds the host's part of the world set-up: player limit, port, password and two switches. The
 * static properties read the stored settings, so other code can use them without a form, while the
 * instance fills the fields from them and writes each edit back. TakePlayers and TakePort also
 * correct what was typed, and Flip redraws the switches from the store after each click.
 */
using System.Globalization;

namespace Quorzel;

/// <summary>What the world set-up screen asks only of a host. Every change is stored at once.</summary>
internal sealed class HostForm
{
    private const string PasswordKey = "multiplayerPass";
    private const string PlayersKey = "multiplayerPlayers";
    private const string PortKey = "multiplayerPort";
    private const string PvpKey = "multiplayerPvp";
    private const string SaveKey = "multiplayerSave";
    private const string UsualPort = "7770";
    private const int UsualPlayers = 8;
    private const int MostPlayers = 64;

    private readonly ZizarovuPanel panel;
    private readonly TextField fieldPlayers;
    private readonly TextField fieldPort;

    public HostForm(ZizarovuPanel panel)
    {
        this.panel = panel;
        // The current state is read when the click happens, not when the button is bound, so each
        // click turns over the latest value.
        panel.Bind(MenuPanels.Singleplayer.PVPButton, null, () => Flip(PvpKey, pvp));
        panel.Bind(MenuPanels.Singleplayer.SyncButton, null, () => Flip(SaveKey, save));
        fieldPlayers = BindField(MenuPanels.Singleplayer.PlayersInputField, $"{players}", TakePlayers);
        fieldPort = BindField(MenuPanels.Singleplayer.PortInputField, port, TakePort);
        BindField(MenuPanels.Singleplayer.PasswordInputField, password, text => SecretStore.Set(PasswordKey, text));
        ShowSwitches();
    }

    public static string name => SettingsStore.GetString("multiplayerName", "Duskvane Server");
    public static string password => SecretStore.Get(PasswordKey);
    /// <summary>
    /// Limited on reading as well as on typing, so a stored 200 counts as 64 and a stored 0 as 1.
    /// </summary>
    public static int players => Math.Clamp(SettingsStore.GetInt(PlayersKey, UsualPlayers), 1, MostPlayers);
    public static string port => SettingsStore.GetString(PortKey, UsualPort);
    public static bool pvp => SettingsStore.GetBool(PvpKey, true);

    /// <summary>Whether players keep their own characters.</summary>
    public static bool save => SettingsStore.GetBool(SaveKey);

    /// <summary>
    /// NumberStyles.None allows digits alone, and ushort ends at 65535. So "7770" passes, while "",
    /// "0", "-1" and "70000" do not. TakePort does not check this range, so it has to be asked here
    /// before the port is used.
    /// </summary>
    public static bool HasUsablePort => ushort.TryParse(port, NumberStyles.None, null, out var number) && number > 0;

    public void Show(bool isShown) =>
        panel.Object(MenuPanels.Singleplayer.HostList).IsActive = panel
            .Object(MenuPanels.Singleplayer.SuperHostButton)
            .IsActive = isShown;

    private TextField BindField(string key, string text, Action<string> changed)
    {
        var field = panel.Widget<TextField>(key);
        // Set before the handler is added, since TakePlayers and TakePort may write to a field
        // that is assigned only after this method returns.
        field.Text = text;
        field.Changed += changed;
        return field;
    }

    private void Flip(string key, bool was)
    {
        SettingsStore.SetBool(key, !was);
        ShowSwitches();
    }

    private void ShowSwitches()
    {
        panel.Widget<Label>(MenuPanels.Singleplayer.PVPButton).Text = pvp ? Texts.LABEL_PVP_ON : Texts.LABEL_PVP_OFF;
        panel.Widget<Picture>(MenuPanels.Singleplayer.PVPIcon).SetImage(pvp ? Icons.Pvp : Icons.Pve);
        panel.Widget<Label>(MenuPanels.Singleplayer.SyncButton).Text = save
            ? Texts.LABEL_GLOBALSAVE
            : Texts.LABEL_LOCALSAVE;
        panel.Widget<Picture>(MenuPanels.Singleplayer.SyncIcon).SetImage(save ? Icons.SaveGlobal : Icons.SaveLocal);
    }

    /// <summary>
    /// Stores a usable count whatever is typed: "100" stores 64 and rewrites the field to 64, "abc"
    /// stores 8 and shows 8. An empty field also stores 8 but is left empty, so that a new number
    /// can be typed.
    /// </summary>
    private void TakePlayers(string text)
    {
        var isNumber = int.TryParse(text, out var typed);
        var count = isNumber ? Math.Clamp(typed, 1, MostPlayers) : UsualPlayers;
        SettingsStore.SetInt(PlayersKey, count);
        // A corrected text passes this test as it stands, so a further change event raised by the
        // rewrite would not rewrite it again.
        if (text != "" && (!isNumber || typed != count))
            fieldPlayers.Text = $"{count}";
    }

    /// <summary>An empty field stays so, or the last digit could never be rubbed out.</summary>
    private void TakePort(string text)
    {
        var isNumber = int.TryParse(text, out _);
        // An emptied field stores the usual port, though the field itself shows nothing.
        SettingsStore.SetString(PortKey, isNumber ? text : UsualPort);
        if (text != "" && !isNumber)
            fieldPort.Text = UsualPort;
    }
}
