namespace Quorzel;

/// <summary>
/// A share of the character that the master loads and is saved: from the master's store, or from the player's own where the
/// game's <see cref="ServerSetting.save"/> says so. A player gets one load; after a death the master loads by itself.
/// </summary>
public abstract class SavedPlayerComponent : PlayerComponent
{
    /// <summary>Nothing is saved before this is set, so that leaving early cannot blank a save.</summary>
    public bool loaded { get; protected set; }

    /// <summary>The remote calls by which a client asks the master to load its own save, or the text that is sent.</summary>
    protected abstract (Action FromStore, Action<string> FromText) LoadRequests { get; }

    public void load()
    {
        if (RpcNetwork.IsMasterClient)
            Restore(User is { } user ? ReadSave(user.id) : "");
        else if (ServerSetting.save)
            AskMaster(LoadRequests.FromText, ReadSave(PlayerSettings.id));
        else
            AskMaster(LoadRequests.FromStore);
    }

    protected abstract string ReadSave(string userId);

    /// <summary>On the master: takes the values over, sets <see cref="loaded"/> and tells the owner.</summary>
    protected abstract void Restore(string serial);

    protected void GrantLoad()
    {
        if (!loaded)
            load();
    }

    protected void GrantLoad(string ownSave)
    {
        if (!loaded && ServerSetting.save)
            Restore(ownSave);
        else
            GrantLoad();
    }
}
