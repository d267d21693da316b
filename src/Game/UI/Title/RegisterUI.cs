namespace Quorzel;

/// <summary>
/// Sits on the title scene's camera. It owns the message box and the music, glides the camera between its viewpoints, and
/// builds the title screen once the player is known.
/// </summary>
public sealed class RegisterUI : Component
{
    /// <summary>Seconds for which a timed message stays.</summary>
    public const int ERROR_TIMEOUT = 2;

    /// <summary>
    /// Seconds for which the reason why a game ended stays: the player comes back from a loading screen or a game, and a
    /// refused join is not to pass unread.
    /// </summary>
    public const float ReasonSeconds = 12f;

    private const float GlidePerSecond = 5f;
    private const float ResolutionDelaySeconds = 1f;
    private const float Never = float.MaxValue;

    private static ZizarovuPanel? container;
    private static Entity? boxConnection;
    private static Picture iconConnection = null!;
    private static Button buttonQuit = null!;
    private static float startedError = Never;
    private static float errorSeconds = ERROR_TIMEOUT;
    private static (string Text, string Icon, float Seconds)? waitingError;
    private static bool lerped;
    private static bool isTitleBuilt;

    private string? shownTime;

    /// <summary>The viewpoint to which the camera glides.</summary>
    public static Transform? lerpTo { get; set; }

    /// <summary>Is shown while a hosted game starts.</summary>
    public static Button? buttonCancel { get; private set; }

    /// <summary>Shows a message for a moment; where there is no box yet, as soon as there is one.</summary>
    public static void openError(string text, string icon) => openError(text, icon, ERROR_TIMEOUT);

    private static void openError(string text, string icon, float seconds)
    {
        if (!boxConnection.Exists())
        {
            waitingError = (text, icon, seconds);
            return;
        }

        // Game time skips the long first frame of a scene, in which nobody can read.
        (startedError, errorSeconds) = (Clock.Now, seconds);
        openInfo(text, icon);
    }

    /// <summary>Shows a message until it is closed.</summary>
    public static void openInfo(string text, string icon)
    {
        if (!boxConnection.Exists())
            return;

        iconConnection.SetImage(icon);
        boxConnection.FindBelow<Label>()!.Text = text;
        boxConnection.IsActive = true;
    }

    public static void closeError() => boxConnection.OrNull()?.IsActive = false;

    public static void closeInfo() => closeError();

    public static void open() => container.OrNull()?.Show();

    /// <summary>Goes on to the title screen.</summary>
    [Hears(typeof(StartUpNews), nameof(StartUpNews.Settled))]
    public static void close()
    {
        buttonQuit.Entity.IsActive = false;
        if (!isTitleBuilt)
            _ = new TitleUI();
        isTitleBuilt = true;
        TitleUI.open();
    }

    public static void usedCancel(GuiFrame frame)
    {
        NetworkTools.Leave();
        TitleUI.close();
        PlayUI.open();
        closeInfo();
    }

    public static void usedQuit(GuiFrame frame) => Stage.Current.RequestQuit();

    /// <summary>Sends the camera to one of the viewpoints that stand beside it.</summary>
    public static void GlideTo(string viewpoint) =>
        lerpTo = Camera.Main?.Entity.Parent?.FindChild(viewpoint)?.Transform;

    /// <summary>A timed message with the error icon, in the player's language.</summary>
    [Hears(typeof(LoadoutManager), nameof(LoadoutManager.onRefused))]
    public static void Refuse(string reason) => openError(TranslationManager.Do(reason), Icons.Error);

    // Before the scene's network entity is created, whose components subscribe anew, and before the start-up speaks.
    protected override void OnCreate()
    {
        NetworkEvents.clear();
        Listening.Start(typeof(RegisterUI));
    }

    protected override void OnDestroy()
    {
        Listening.Stop(typeof(RegisterUI));
    }

    [Hears(typeof(NetworkTools), nameof(NetworkTools.onHosting))]
    private static void ShowCancel() => buttonCancel.OrNull()?.Entity.IsActive = true;

    [Hears(typeof(NetworkTools), nameof(NetworkTools.onHostFailed))]
    private static void CloseHostForm() => SingleplayerUI.close(false);

    protected override void OnStart()
    {
        if (!lerped)
            GlideTo(TitleUI.Viewpoint);
        (lerped, isTitleBuilt, startedError) = (true, false, Never);
        Mixer.Current.MasterVolume = GameSettings.volume;
        BuildPanel();
        open();
        if (PlayerSettings.id != "")
            close();

        GraphicsUI.load();
        Sun.tool.OrNull()?.cycle();
        if (GameSettings.music)
            Get<SoundSource>().Play();
        ShowWaitingMessages();
    }

    protected override void OnFrame()
    {
        Glide();
        if (Clock.Now - startedError > errorSeconds)
        {
            startedError = Never;
            closeError();
        }
        if (Clock.Real - GraphicsUI.lastRes > ResolutionDelaySeconds && !Keyboard.WentDown(Key.Mouse0))
        {
            GraphicsUI.lastRes = Never;
            GraphicsSettings.apply();
        }

        WriteNews();
        ScreenBroker.lockCursor = false;
    }

    protected override void OnLateFrame()
    {
        if (!LoadingScreen.m_Loading)
            KeysUI.CaptureKey();
    }

    [Hears(typeof(StartUpNews), nameof(StartUpNews.Noticed))]
    private static void Notice(string text) => openError(text, Icons.Go);

    [Hears(typeof(SkinsManager), nameof(SkinsManager.onMessage))]
    private static void TellOfSkins(string text, string icon) => openError(text, icon);

    [Hears(typeof(StartUpNews), nameof(StartUpNews.Failed))]
    private static void Fail(string text) => openInfo(text, Icons.Error);

    [Hears(typeof(NetworkManager), nameof(NetworkManager.onReasonShown))]
    private static void ShowReason(string reason) => openError(reason, Icons.Error, ReasonSeconds);

    [Hears(typeof(StartUpNews), nameof(StartUpNews.OutOfDate))]
    private static void GiveWay()
    {
        TitleUI.close();
        open();
        closeInfo();
    }

    private static void BuildPanel()
    {
        container = ZizarovuManager.Require(OnlinePanels.Register.Panel);
        boxConnection = container.Object(OnlinePanels.Register.InfoBox);
        iconConnection = container.Widget<Picture>(OnlinePanels.Register.InfoIcon);
        buttonCancel = container.Bind(
            OnlinePanels.Register.CancelButton,
            TranslationManager.Do(TextKeys.Cancel),
            usedCancel
        );
        buttonQuit = container.Bind(OnlinePanels.Register.QuitButton, Texts.LABEL_QUIT, usedQuit);
        boxConnection.IsActive = buttonCancel.Entity.IsActive = buttonQuit.Entity.IsActive = false;
    }

    private static void ShowWaitingMessages()
    {
        if (waitingError is var (text, icon, seconds))
            openError(text, icon, seconds);
        if (NetworkChat.notification != "")
            openError(NetworkChat.notification, Icons.Error, ReasonSeconds);
        (waitingError, NetworkChat.notification) = (null, "");
    }

    private void Glide()
    {
        if (PlayerSettings.id == "" || lerpTo is null || !lerpTo.Entity.Exists())
            return;

        var share = Easing.Share(GlidePerSecond);
        Transform.SetPose(
            Vector3.Lerp(Transform.Position, lerpTo.Position, share),
            Quaternion.Lerp(Transform.Rotation, lerpTo.Rotation, share)
        );
    }

    private void WriteNews()
    {
        if (!TitleUI.labelNews.Exists() || Sun.getTime() == shownTime)
            return;

        shownTime = Sun.getTime();
        var version = Texts.VERSION_ID.Replace("(", " - ").Replace(")", "");
        TitleUI.labelNews.Text = $"{Texts.LABEL_VERSION}: {version}    {Texts.LABEL_TIME}: {shownTime}\n{Texts.NEWS}";
    }
}
