/*
 * Lists the players and the chat, and lets the host speak, kick, ban or leave. Player changes
 * arrive through NetworkEvents, chat changes through NetworkChat, which calls updateChat on a
 * dedicated host; both reach the panel through the static tool and do nothing while it is unset.
 * The selection is shared state: ListPlayers checks it and derives the highlighted row and both
 * buttons from it, so it must run after each change.
 */
namespace Quorzel;

/// <summary>The console of a host without a player: who is playing, what they say, and the means to remove them.</summary>
public sealed class HUDDedicated : Component
{
    private static HUDDedicated? tool;

    private ZizarovuPanel container = null!;
    /// <summary>
    /// Label i shows line i of the history, so the first label holds the newest line.
    /// </summary>
    private Label[] labelChat = [];
    private TextField chat = null!;
    private Button kickButton = null!;
    private Button banButton = null!;

    public static NetworkUser? selected { get; private set; }

    public static void refresh() => tool.OrNull()?.ListPlayers();

    public static void updateChat() => tool.OrNull()?.DrawChat();

    protected override void OnCreate()
    {
        (tool, selected, container) = (this, null, ZizarovuManager.Require(HudPanels.Dedicated.Panel));
        labelChat =
        [
            .. Enumerable
                .Range(0, NetworkChat.HistoryLength)
                .Select(i => container.Widget<Label>(HudPanels.Dedicated.ChatLine.Of(i))),
        ];
        chat = container.Widget<TextField>(HudPanels.Dedicated.Chat);
        chat.Submitted += _ => usedSend();
        container.Bind(HudPanels.Dedicated.Send, null, usedSend);
        container.Bind(HudPanels.Dedicated.End, null, usedEnd);
        kickButton = container.Bind(HudPanels.Dedicated.Kick, Texts.LABEL_KICK, usedKick);
        banButton = container.Bind(HudPanels.Dedicated.Ban, Texts.LABEL_BAN, usedBan);

        Mixer.Current.MasterVolume = 0f;
        ScreenBroker.lockCursor = false;
        NetworkEvents.onPlayersChanged += refresh;
        ListPlayers();
        DrawChat();
    }

    /// <summary>
    /// The event is static and would keep calling refresh after this component is gone.
    /// </summary>
    protected override void OnDestroy() => NetworkEvents.onPlayersChanged -= refresh;

    private static void usedKick() => HostActions.Kick(selected);

    private static void usedBan() => HostActions.Ban(selected);

    private static void usedEnd() => NetworkTools.Leave();

    private void usedSend()
    {
        if (chat.Text != "")
            NetworkChat.sendAlert(chat.Text, NetworkTools.AlertSource, true);
        chat.Text = "";
    }

    private void usedPlayer(NetworkUser user)
    {
        // A click toggles: with A selected, clicking A clears the selection and clicking B moves
        // it to B. The local player's own row clears it too, so the host cannot pick itself for a
        // kick.
        selected = user == selected || user.player == RpcNetwork.LocalPlayer ? null : user;
        ListPlayers();
    }

    private void ListPlayers()
    {
        // The selected player may have left since the last listing. This has to come before the
        // rows and buttons are derived, or Kick and Ban would stay visible for someone who is
        // gone.
        if (selected is not null && !NetworkUserList.users.Contains(selected))
            selected = null;

        var playerList = container.Object(HudPanels.Dedicated.Players);
        playerList.DestroyChildren();
        foreach (var user in NetworkUserList.users)
        {
            var row = container.Spawn(HudPanels.Dedicated.PlayerRow, playerList).Get<Button>();
            var isGold = user.status == NetworkUser.GoldStatus;
            row.SetCaption(isGold ? RichText.Colored(user.Caption, Colors.GOLD) : user.Caption);
            row.IsSelected = user == selected;
            row.Clicked += () => usedPlayer(user);
        }

        container.Object(HudPanels.Dedicated.Nobody).IsActive = NetworkUserList.users.Count == 0;
        kickButton.Entity.IsActive = banButton.Entity.IsActive = selected is not null;
    }

    private void DrawChat()
    {
        foreach (var (label, line) in labelChat.Zip(NetworkChat.History))
        {
            // The caption of an empty line still contains a colon, so its label is hidden instead
            // of being left to show it.
            label.Entity.IsActive = line.text != "";
            (label.Text, label.Color) = (line.Caption, line.Color);
        }
    }
}
