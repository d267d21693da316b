/*
 * Stores the chosen application id and region in the settings, and turns a failed connection into
 * a message over the play screen. Failures are heard only once Initialize has been called;
 * OnDestroy ends that.
 */
namespace Quorzel;

/// <summary>What is left of choosing a cloud region and matchmaking in it.</summary>
public sealed class NetworkIDManager : Component
{
    public static NetworkIDManager? Instance { get; private set; }

    public void Initialize() => NetworkEvents.onFailed += onFailed;

    public void ChooseNetwork(string networkID, bool reload, string region)
    {
        // An empty region means no choice, and leaves the stored one as it was.
        if (region != "")
            SettingsStore.SetString("NetworkRegion", region);
        SettingsStore.SetString("NetworkIDCode", networkID);
        // The reload runs on the NetworkManager, not on this component; without a manager the id
        // is only stored.
        if (reload && NetworkManager.tool.OrNull() is { } root)
            root.Run(root.ReloadNetworkAsync());
    }

    public void onFailed(int id)
    {
        Log.Warning("Failed to enter the server");
        PlayUI.open();
        string[] texts =
        [
            Texts.ERROR_TIMED_OUT,
            Texts.ERROR_PASSWORD,
            Texts.ERROR_MAXP,
            "Sorry : Room with name already exists!",
        ];
        // The failure id is the index into the texts: 1 gives the password error. An id below 0 or
        // above 3 finds no text, so only the play screen opens.
        if (texts.ElementAtOrDefault(id) is { } text)
            RegisterUI.openError(text, Icons.Error);
    }

    public void JoinRandomServer()
    {
        DebugBrindlock.Log(RpcNetwork.NetworkClientState);
        NetworkTools.isRandom = true;
        NetworkEvents.triggerOnConnecting();
    }

    public void SearchRoom(string ip, string password) => After(1f, () => TryToConnect(ip, password));

    public bool CheckServerStatus() => true;

    public void TryToConnect(string ip, string password) { }

    public void NetworkIdInit() { }

    public void NetworkRegionInit() { }

    public void ResetDedicated() { }

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy() => NetworkEvents.onFailed -= onFailed;
}
