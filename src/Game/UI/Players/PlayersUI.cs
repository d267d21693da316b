/*
 * Shows the users of NetworkUserList with their reputation icon and whereabouts, keeps at most one
 * selected, and offers mute, kick and ban for that one; a second tab lifts bans. The state is
 * static and set up by the constructor, which has to run before open or close, since both use
 * container unchecked. A click on a row goes through usedPlayer to Select, which stores the user,
 * updates the action buttons and redraws the rows. Each refresh destroys its rows and builds them
 * anew, so changes in the user or ban list appear at the next refresh.
 */
namespace Quorzel;

/// <summary>The window that lists the players and mutes them. On the host it also kicks, bans, and lifts bans.</summary>
public sealed class PlayersUI
{
    private static ZizarovuPanel container = null!;
    private static Button buttonKick = null!;
    private static Button buttonBan = null!;
    private static Button buttonMute = null!;

    public PlayersUI()
    {
        (state, selected, container) = (false, null, ZizarovuManager.Require(HudPanels.Players.Panel));
        container.Bind(HudPanels.Players.PlayersTabButton, TranslationManager.Do(TextKeys.Players), usedPlayersTab);
        container.Bind(HudPanels.Players.BansTabButton, TranslationManager.Do(TextKeys.Bans), usedBansTab);
        // Decided once, as the window is built: without the tabs, a player who is not the host
        // stays on the players tab that the constructor opens.
        container.Object(HudPanels.Players.Tabs).IsActive = RpcNetwork.IsMasterClient;
        buttonKick = container.Bind(HudPanels.Players.KickButton, Texts.LABEL_KICK, usedKick);
        buttonBan = container.Bind(HudPanels.Players.BansButton, Texts.LABEL_BAN, usedBan);
        buttonMute = container.Bind(HudPanels.Players.MuteButton, null, usedMute);
        // Comes after the three action buttons are bound, because it leads to ShowActions, which
        // uses them.
        usedPlayersTab();
        container.visible = false;
    }

    /// <summary>The window is open.</summary>
    public static bool state { get; private set; }

    public static NetworkUser? selected { get; private set; }

    public static void open()
    {
        state = true;
        container.Open();
        refreshPlayers();
        refreshBans();
    }

    public static void close()
    {
        state = false;
        container.Hide();
        Select(null);
    }

    public static void refreshPlayers()
    {
        var entries = container.Object(HudPanels.Players.PlayersContainer);
        entries.DestroyChildren();
        foreach (var user in NetworkUserList.users)
        {
            var entry = container.Spawn(HudPanels.Players.PlayerButtonRow, entries).Get<Button>();
            entry.SetCaption(RichText.Colored(user.Caption, Colors.GOLD));
            entry.Entity.Children[0].Get<Picture>().Texture = Content.Load<Texture>(
                Reputation.getIcon(user.reputation)
            );
            entry.Entity.Child(HudPanels.Players.WhereText).Get<Label>().Text = Whereabouts.Of(user);
            // The rows are new at each refresh, so the mark is worked out again from selected,
            // which has to be set beforehand.
            entry.IsSelected = user == selected;
            entry.Clicked += () => usedPlayer(user);
        }
    }

    public static void refreshBans()
    {
        var entries = container.Object(HudPanels.Players.BansContainer);
        entries.DestroyChildren();
        foreach (var ban in NetworkBans.bans)
        {
            var entry = container.Spawn(HudPanels.Players.BanButtonRow, entries).Get<Button>();
            entry.SetCaption($"{TranslationManager.Do(TextKeys.Unban)} {RichText.Escape(ban.name)}");
            entry.Clicked += () => usedBanned(ban);
        }
        container.Object(HudPanels.Players.NoBans).IsActive = NetworkBans.bans.Count == 0;
    }

    /// <summary>
    /// Clicking the selected user again clears the choice, and so does clicking a row whose user
    /// has left the list since it was drawn.
    /// </summary>
    private static void usedPlayer(NetworkUser user) =>
        Select(user != selected && NetworkUserList.users.Contains(user) ? user : null);

    private static void usedKick()
    {
        HostActions.Kick(selected);
        AfterRemoval();
    }

    private static void usedBan()
    {
        HostActions.Ban(selected);
        AfterRemoval();
    }

    private static void usedMute()
    {
        selected?.toggleMute();
        ShowActions(offersRemoval: false);
    }

    private static void usedBanned(NetworkBanned ban)
    {
        // The index is looked up at the click, since removals shift it: lifting the first of three
        // bans turns index 2 into 1. A ban already gone gives -1, and the list is just redrawn.
        if (NetworkBans.bans.IndexOf(ban) is >= 0 and var index)
            NetworkBans.unban(index);
        refreshBans();
    }

    private static void usedPlayersTab() => SwitchTab(showsBans: false);

    private static void usedBansTab() => SwitchTab(showsBans: true);

    private static void SwitchTab(bool showsBans)
    {
        container.Widget<ZizarovuPanel>(showsBans ? HudPanels.Players.BansTab : HudPanels.Players.PlayersTab).Show();
        container.Widget<ZizarovuPanel>(showsBans ? HudPanels.Players.PlayersTab : HudPanels.Players.BansTab).Hide();
        container.Widget<Button>(HudPanels.Players.PlayersTabButton).IsSelected = !showsBans;
        container.Widget<Button>(HudPanels.Players.BansTabButton).IsSelected = showsBans;
        Select(null);
        refreshBans();
    }

    /// <summary>The user leaves the list in the next frame, when his connection has closed.</summary>
    private static void AfterRemoval()
    {
        Select(null);
        // Select has already redrawn the rows, perhaps with the removed user still among them;
        // this later redraw drops him.
        container.After(ZizarovuPanel.FadeSeconds, refreshPlayers);
    }

    private static void Select(NetworkUser? user)
    {
        // Set first, because ShowActions and refreshPlayers both read it.
        selected = user;
        ShowActions(HostActions.CanRemove(user));
        refreshPlayers();
    }

    private static void ShowActions(bool offersRemoval)
    {
        buttonKick.Entity.IsActive = buttonBan.Entity.IsActive = offersRemoval;
        buttonMute.Entity.IsActive = selected is not null;
        if (selected is null)
            return;

        // Escaped so that markup in a player's name appears as plain text in the captions.
        var name = RichText.Escape(selected.name);
        buttonKick.SetCaption($"{Texts.LABEL_KICK} {name}");
        buttonBan.SetCaption($"{Texts.LABEL_BAN} {name}");
        buttonMute.SetCaption($"{(selected.muted ? "Unmute" : "Mute")} {name}");
    }
}
