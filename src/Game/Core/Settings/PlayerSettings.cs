/*
 * Holds the profile in static fields and moves it to and from the settings store. First use of the
 * class reads the name, clan and nickname, and a look under the empty id; the menu's start-up then
 * sets user and id and calls load again for that player's look. Changes stay in memory until save,
 * and friendHash follows friend only when hash is called.
 */
namespace Quorzel;

/// <summary>The local player's profile: name, clan, and the character's look, which is kept for each player id.</summary>
public static class PlayerSettings
{
    private const string UserKey = "playerSettings_SuperUserName";
    private const string ClanKey = "playerSettings_Clan";
    private const string NicknameKey = "playerSettings_Nickname";
    private const int GuestNameDigits = 5;

    /// <summary>The display name.</summary>
    public static string user;

    /// <summary>The clan's name; empty for none.</summary>
    public static string friend;

    /// <summary>The clan as peers compare it; see <see cref="hash"/>.</summary>
    public static string friendHash = "";

    /// <summary>Empty until the menu is first entered.</summary>
    public static string id = "";
    public static int status = NetworkUser.GoldStatus;
    public static int face;
    public static int hair;
    public static int skinColor;
    public static int hairColor;

    /// <summary>Left-handed.</summary>
    public static bool arm;

    static PlayerSettings()
    {
        user = StartingUserName;
        friend = SettingsStore.GetString(ClanKey);
        nickname = SettingsStore.GetString(NicknameKey);
        load();
    }

    public static string nickname
    {
        // save stores what this getter returns, so an empty nickname is written as the account
        // name of that moment.
        get => string.IsNullOrEmpty(field) ? AccountName : field;
        set;
    }

    /// <summary>
    /// A guest is named by the last five characters of the device id, which must have at least that
    /// many: an id ending in 7c41e gives "Guest 7c41e".
    /// </summary>
    internal static string StartingUserName =>
        Account.IsGuest
            ? "Guest " + Device.Current.Id[^GuestNameDigits..]
            : OrAccountName(SettingsStore.GetString(UserKey));

    private static string AccountName => Account.UserName;

    /// <summary>Reads the look of the current <see cref="id"/>.</summary>
    public static void load()
    {
        face = SettingsStore.GetInt(LookKey("Face"), FaceStyles.Standard);
        hair = SettingsStore.GetInt(LookKey("Hair"), HairStyles.Standard);
        skinColor = SettingsStore.GetInt(LookKey("SkinColor"), 1);
        hairColor = SettingsStore.GetInt(LookKey("HairColor"), 2);
        arm = SettingsStore.GetBool(LookKey("Arm"));
    }

    public static void save()
    {
        // A guest's made-up name is not written, so a name stored earlier under this key survives
        // a guest session.
        if (!Account.IsGuest)
            SettingsStore.SetString(UserKey, OrAccountName(user));
        SettingsStore.SetString(ClanKey, friend);
        SettingsStore.SetString(NicknameKey, nickname);
        SettingsStore.SetInt(LookKey("Face"), face);
        SettingsStore.SetInt(LookKey("Hair"), hair);
        SettingsStore.SetInt(LookKey("SkinColor"), skinColor);
        SettingsStore.SetInt(LookKey("HairColor"), hairColor);
        SettingsStore.SetBool(LookKey("Arm"), arm);
    }

    public static void hash() => friendHash = friend == "" ? "" : MD5.hash(friend);

    private static string OrAccountName(string name) => name == "" ? AccountName : name;

    /// <summary>
    /// With id 42 and part Hair the key is playerSettings_42_Hair, so id must be set before load or
    /// save.
    /// </summary>
    private static string LookKey(string part) => $"playerSettings_{id}_{part}";
}
