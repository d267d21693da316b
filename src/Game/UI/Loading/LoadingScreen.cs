namespace Quorzel;

/// <summary>Decides when the loading panel covers the view. The first one made stays for the whole run.</summary>
public sealed class LoadingScreen : Component
{
    private const string EntityName = "loadingScreen";

    private static LoadingScreen? keeper;

    /// <summary>How many requests to the backend are keeping the screen up.</summary>
    public static int loadingQueue
    {
        get => LoadingCover.Waiting;
        set => LoadingCover.Waiting = value;
    }

    public static bool forceLoading
    {
        get => LoadingCover.IsForced;
        set => LoadingCover.IsForced = value;
    }

    public static bool m_Loading { get; private set; }

    /// <summary>What is written here holds until the next physics step.</summary>
    public static bool loading
    {
        get => m_Loading;
        set
        {
            m_Loading = Mouse.IsHidden = value;
            LoadingScreenUI.SetCanvasState(value, isGold: false);
        }
    }

    private static bool HasSomethingToShow =>
        !Level.root.Exists()
        || Player.life.Exists()
        || (RpcNetwork.IsMasterClient && ServerSetting.dedicated)
        || (Level.isReady && Level.IsEditor);

    protected override void OnCreate()
    {
        if (keeper.Exists())
        {
            // Inactive at once, so that its panel never takes the place of the first.
            Entity.IsActive = false;
            Entity.Destroy();
            return;
        }

        keeper = this;
        Entity.Name = EntityName;
        Entity.SurvivesSceneLoad = true;
        Listening.Start(typeof(LoadingScreen));
    }

    protected override void OnDestroy()
    {
        if (keeper == this)
            Listening.Stop(typeof(LoadingScreen));
    }

    [Hears(typeof(NetworkTools), nameof(NetworkTools.onCoverChanged))]
    private static void Cover(bool isCovered) => loading = isCovered;

    protected override void OnStep() => loading = loadingQueue > 0 || forceLoading || !HasSomethingToShow;
}
