namespace Quorzel;

/// <summary>Whose a door or a locked crate is.</summary>
/// <param name="Player">The owner's user id.</param>
/// <param name="Friend">The hash of the owner's clan; empty for none.</param>
internal readonly record struct Ownership(string Player, string Friend)
{
    public bool AdmitsLocalPlayer => Admits(PlayerSettings.id, PlayerSettings.friendHash);

    public bool Admits(NetworkConnection connection) =>
        NetworkUserList.getUserFromPlayer(connection) is { } user && Admits(user.id, user.friend);

    private bool Admits(string id, string clan) => id == Player || (clan != "" && clan == Friend);
}
