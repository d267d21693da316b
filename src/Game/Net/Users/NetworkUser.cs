namespace Quorzel;

/// <summary>One player in the game, as every peer lists him.</summary>
public sealed class NetworkUser(
    string name,
    string nickname,
    string friend,
    string id,
    int status,
    int reputation,
    NetworkConnection player
)
{
    /// <summary>The account status that is drawn in gold.</summary>
    public const int GoldStatus = 21;

    public readonly string name = name;

    /// <summary>The name that members of his clan see.</summary>
    public readonly string nickname = nickname;

    /// <summary>The hash of his clan's name; empty without a clan.</summary>
    public readonly string friend = friend;

    /// <summary>The account id, under which he is saved and banned.</summary>
    public readonly string id = id;
    public readonly int status = status;
    public readonly NetworkConnection player = player;
    public int reputation = reputation;

    /// <summary>The real time of his last spawn.</summary>
    public float spawned = float.MinValue;

    /// <summary>His player object, while there is one.</summary>
    public Entity? model
    {
        get => field.OrNull();
        set;
    }

    /// <summary>This peer does not play his voice.</summary>
    public bool muted { get; private set; }

    /// <summary>His name as rich text, with his nickname for those of his clan.</summary>
    public string Caption => WithNickname(RichText.Escape(name), RichText.Escape(nickname), friend);

    internal static string WithNickname(string name, string nickname, string friend) =>
        friend != "" && friend == PlayerSettings.friendHash && nickname != "" ? $"{name} [{nickname}]" : name;

    public void toggleMute()
    {
        if (model is not null)
            muted = !muted;
    }
}
