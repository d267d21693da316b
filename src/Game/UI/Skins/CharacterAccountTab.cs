using Quorzel.Clans;

namespace Quorzel;

/// <summary>
/// The account tab of the character menu: the name shown in a game, and the clans: the current one, the list of one's
/// clans to pick from, joining by an invite, making a clan and leaving.
/// </summary>
public static class CharacterAccountTab
{
    private static ZizarovuPanel container = null!;
    private static TextField fieldNickname = null!;

    /// <summary>An empty field gives the account's own name.</summary>
    public static void usedNickname(string text)
    {
        PlayerSettings.user = text == "" ? Account.UserName : text;
        PlayerSettings.save();
    }

    /// <summary>Joins the clan of the typed invite; the menu shows it in its list once the backend knows the invite.</summary>
    public static void usedAddClan()
    {
        ClansManager.onClanAdded -= OnClanAdded;
        ClansManager.onClanAdded += OnClanAdded;
        ClansManager.Instance?.FindClan(container.Widget<TextField>(SkinPanels.Character.InviteField).Text);
    }

    /// <summary>Makes a clan of the typed name; its invite comes back into the same field and onto the clipboard.</summary>
    public static void usedCreateClan()
    {
        ClansManager.onClanCreated -= OnClanCreated;
        ClansManager.onClanCreated += OnClanCreated;
        ClansManager.Instance?.CreateClan(container.Widget<TextField>(SkinPanels.Character.ClanNameField).Text);
    }

    /// <summary>The chosen clan also becomes the tag shown after the player's name in a game.</summary>
    public static void usedClan(int index)
    {
        if (index < 0 || index >= ClansManager.clans.Count)
            return;

        PlayerSettings.friend = ClansManager.clans[index];
        PlayerSettings.nickname = ClansManager.clans[index];
        PlayerSettings.hash();
        PlayerSettings.save();
        ShowClan();
    }

    public static void usedNoclan()
    {
        PlayerSettings.friend = "";
        PlayerSettings.hash();
        PlayerSettings.save();
        ShowClan();
    }

    /// <summary>A guest has no name of their own to change.</summary>
    public static void Bind(ZizarovuPanel menu)
    {
        container = menu;
        fieldNickname = container.Widget<TextField>(SkinPanels.Character.NicknameField);
        if (!Account.IsGuest)
        {
            fieldNickname.Text = PlayerSettings.user;
            fieldNickname.Changed += usedNickname;
            container.Widget<Label>(SkinPanels.Character.NicknamePlaceholder).Text = Texts.HINT_NICKNAME;
        }

        container.Bind(SkinPanels.Character.LeaveClanButton, Texts.LABEL_NOCLAN, usedNoclan);
        container.Bind(SkinPanels.Character.JoinClanButton, null, usedAddClan);
        container.Bind(SkinPanels.Character.CreateClanButton, null, usedCreateClan);
        PlayerSettings.hash();
        ShowClan();
        ShowClans();
    }

    /// <summary>One row for each clan that the player belongs to, or a single row that says there are none.</summary>
    private static void ShowClans()
    {
        var list = container.Object(SkinPanels.Character.ClanList);
        list.DestroyChildren();
        if (ClansManager.clans.Count == 0)
        {
            container
                .Spawn(SkinPanels.Character.ClanRow, list)
                .Get<Button>()
                .SetCaption(TranslationManager.Do(TextKeys.NoGroups));
            return;
        }

        for (var i = 0; i < ClansManager.clans.Count; i++)
        {
            var index = i;
            var row = container.Spawn(SkinPanels.Character.ClanRow, list).Get<Button>();
            row.SetCaption(ClansManager.clans[i]);
            row.Clicked += () => usedClan(index);
        }
    }

    /// <summary>
    /// Shows the menu as it is when first built, so that the joined clan is listed last and the appearance tab is in front.
    /// </summary>
    private static void OnClanAdded(IReadOnlyList<string> fields)
    {
        ClansManager.onClanAdded -= OnClanAdded;
        RegisterUI.openError(TranslationManager.Do(TextKeys.ClanAdded), Icons.Gold);
        CharacterMenuUI.close();
        container.Widget<TextField>(SkinPanels.Character.InviteField).Text = "";
        ShowClans();
        CharacterMenuUI.usedHairTab();
        CharacterMenuUI.open();
    }

    /// <summary>
    /// The new clan becomes the current one, and its name the tag after the player's name, as when a clan is picked from
    /// the list: an older tag would name another clan to this one's members. The list shows it at once.
    /// </summary>
    private static void OnClanCreated(IReadOnlyList<string> fields)
    {
        ClansManager.onClanCreated -= OnClanCreated;
        var invite = fields[ClansManager.InviteField];
        container.Widget<TextField>(SkinPanels.Character.ClanNameField).Text = invite;
        Device.Current.Clipboard.Text = invite;
        PlayerSettings.friend = PlayerSettings.nickname = fields[ClansManager.NameField];
        PlayerSettings.hash();
        PlayerSettings.save();
        ShowClan();
        ShowClans();
        RegisterUI.openError(TranslationManager.Do(TextKeys.CopyClanInvite), Icons.Gold);
    }

    private static void ShowClan() =>
        container.Widget<Label>(SkinPanels.Character.CurrentClan).Text = PlayerSettings.friend;
}
