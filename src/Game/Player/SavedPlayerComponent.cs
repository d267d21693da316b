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
            Restore(User is { } user ? ReadUnderstood(user.id) : "");
        else if (ServerSetting.save)
            AskMaster(LoadRequests.FromText, ReadUnderstood(PlayerSettings.id));
        else
            AskMaster(LoadRequests.FromStore);
    }

    protected abstract string ReadSave(string userId);

    /// <summary>Whether a saved text that is not empty has the shape that <see cref="Restore"/> reads.</summary>
    protected abstract bool Understands(string serial);

    /// <summary>Keeps a save that could not be understood where the next save cannot write over it.</summary>
    protected abstract void SetSaveAside(string userId);

    /// <summary>On the master: takes the values over, sets <see cref="loaded"/> and tells the owner.</summary>
    protected abstract void Restore(string serial);

    /// <summary>The peer that reads the save sets a damaged one aside, and the player starts as a new one would.</summary>
    private string ReadUnderstood(string userId)
    {
        var serial = ReadSave(userId);
        if (serial == "" || Understands(serial))
            return serial;

        SetSaveAside(userId);
        return "";
    }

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
