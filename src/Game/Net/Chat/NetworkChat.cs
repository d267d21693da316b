namespace Quorzel;

/// <summary>The text chat. Every line goes to the master, which passes it to everyone, to those nearby, or to a clan.</summary>
public sealed class NetworkChat : Component
{
    public const int MAX_CHARACTERS = 75;
    public const int HistoryLength = 5;

    private const float LocalRangeMetres = 48f;

    private static readonly List<ChatLine> Lines = [.. Enumerable.Repeat(ChatLine.Empty, HistoryLength)];

    public static NetworkChat? tool { get; private set; }

    /// <summary>One message that the title screen shows and empties, such as the reason for a kick.</summary>
    public static string notification { get; set; } = "";

    /// <summary>Always <see cref="HistoryLength"/> lines, the newest first. A line without text shows nothing.</summary>
    public static IReadOnlyList<ChatLine> History => Lines;

    /// <summary>The input line is open.</summary>
    public static bool chatting { get; set; }

    /// <summary>The <see cref="ChatType"/> of the local player's next line.</summary>
    public static int mode { get; set; }

    /// <summary>The history has changed, for the HUD to draw it anew.</summary>
    public static event Action? onChanged;

    private RpcBridge Bridge => Get<RpcBridge>();

    public static void sendChat(string message)
    {
        if (message != "")
            tool?.Bridge.RPC(nameof(askChat), RpcTarget.MasterClient, message, mode, RpcNetwork.LocalPlayer);
        chatting = false;
    }

    /// <summary>Only the master's text is shown; the alarm sounds for whichever peer asks.</summary>
    public static void sendAlert(string text, string source, bool alarm)
    {
        if (RpcNetwork.IsMasterClient)
            tool?.Bridge.RPC(
                nameof(tellChat),
                RpcTarget.All,
                [source, "", "", text, ChatLine.AlertStatus, ChatType.Alert, -1]
            );
        if (alarm && NetworkUserList.getModelFromPlayer(RpcNetwork.LocalPlayer) is { } body)
            NetworkSounds.askSound(Sounds.Pda.Alarm, body.Transform.Position, 0.25f, 1f, 0.5f);
    }

    public static void sendNotification(NetworkConnection player, string text)
    {
        if (player == RpcNetwork.LocalPlayer)
            tool?.tellNotification(text);
        else
            tool?.Bridge.RPC(nameof(tellNotification), player, text);
    }

    /// <summary>Puts a line into the history as it is.</summary>
    public static void tellChat_Pizza(ChatLine line)
    {
        Lines.RemoveAt(HistoryLength - 1);
        Lines.Insert(0, line);
        Redraw();
    }

    [RemoteCall(Allow.AnyToMaster)]
    public void askChat(string text, int type, NetworkConnection player)
    {
        if (NetworkUserList.getUserFromPlayer(player) is not { } speaker)
            return;

        text = text[..Math.Min(text.Length, MAX_CHARACTERS)];
        var line = new ChatLine(
            speaker.name,
            speaker.nickname,
            speaker.friend,
            text,
            speaker.status,
            type,
            speaker.reputation
        );
        if (type == ChatType.Global)
        {
            Bridge.RPC(nameof(tellChat), RpcTarget.All, FieldsOf(line));
            return;
        }

        foreach (var listener in NetworkUserList.users.Where(user => Hears(user, speaker, type)))
        {
            if (listener.player == RpcNetwork.LocalPlayer)
                tellChat_Pizza(Plain(line));
            else
                Bridge.RPC(nameof(tellChat), listener.player, FieldsOf(line));
        }
    }

    [RemoteCall(Allow.Master)]
    public void tellChat(
        string speaker,
        string nickname,
        string friend,
        string text,
        int status,
        int type,
        int reputation
    )
    {
        var line = Plain(new ChatLine(speaker, nickname, friend, text, status, type, reputation));
        tellChat_Pizza(line with { speaker = $"{DayClock.Time()} <color=uiMuted>{line.speaker}</color>" });
    }

    [RemoteCall(Allow.Master)]
    public void tellNotification(string text) => notification = Plain(text);

    /// <summary>A new game starts with an empty history: what was said in the last one stays there.</summary>
    protected override void OnStart()
    {
        (tool, mode, chatting) = (this, ChatType.Global, false);
        for (var index = 0; index < HistoryLength; index++)
            Lines[index] = ChatLine.Empty;
        Redraw();
    }

    protected override void OnFrame()
    {
        if (chatting || !WorldState.IsReady || ChosenMode() is not { } chosen)
            return;

        // Like Return, these keys open the input line only while no window is open.
        (mode, chatting) = (chosen, ScreenBroker.lockCursor);
        Redraw();
    }

    private static int? ChosenMode()
    {
        if (InputBroker.GetKeyDown(InputSettings.chatKey))
            return ChatType.Global;
        if (InputBroker.GetKeyDown(InputSettings.localKey))
            return ChatType.Local;
        return InputBroker.GetKeyDown(InputSettings.clanKey) && PlayerSettings.friend != "" ? ChatType.Clan : null;
    }

    private static bool Hears(NetworkUser listener, NetworkUser speaker, int type) =>
        type switch
        {
            ChatType.Local => (listener.model, speaker.model) is ({ } ear, { } mouth)
                && Vector3.Distance(ear.Transform.Position, mouth.Transform.Position) < LocalRangeMetres,
            ChatType.Clan => speaker.friend != "" && listener.friend == speaker.friend,
            _ => false,
        };

    private static object[] FieldsOf(ChatLine line) =>
        [line.speaker, line.nickname, line.friend, line.text, line.status, line.type, line.reputation];

    private static ChatLine Plain(ChatLine line) =>
        line with
        {
            speaker = Plain(line.speaker),
            nickname = Plain(line.nickname),
            text = Plain(line.text),
        };

    private static string Plain(string text) => RichText.Escape(text.ReplaceLineEndings(" "));

    private static void Redraw()
    {
        if (ServerSetting.dedicated)
            HUDDedicated.updateChat();
        else
            Log.Guard(onChanged);
    }
}
