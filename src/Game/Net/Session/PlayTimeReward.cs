namespace Quorzel;

/// <summary>Asks the backend for a skin after five minutes in a game. The backend has to check what it is sent.</summary>
internal static class PlayTimeReward
{
    private const float PlaySeconds = 300f;

    /// <summary>A guest has no account to give it to, and asks for nothing.</summary>
    public static IEnumerable<Wait> TryToGiveReward(Component host)
    {
        if (Account.IsGuest)
            yield break;

        yield return Wait.RealSeconds(PlaySeconds);
        yield return Wait.Until(() => RpcNetwork.InRoom);
        NetworkAction.Get(host, "misc/get-gametime-reward.php", offer => Choose(host, offer));
    }

    private static void Choose(Component host, HttpAnswer offer)
    {
        if (!offer.Succeeded || !int.TryParse(Rng.Pick(offer.Text.Split(',')), out var skin))
            return;

        Account.ReloadSkins(
            host,
            owned =>
            {
                if (owned is not null)
                    Claim(host, owned, skin);
            }
        );
    }

    private static void Claim(Component host, IReadOnlyList<string> owned, int skin) =>
        NetworkAction.Post(
            host,
            "misc/gametime-reward.php",
            [
                new("id", Account.UserId),
                new("code", Services.Current.requestKey),
                new("inventory", string.Join(',', [.. owned, $"{skin}"])),
            ],
            answer =>
            {
                if (!NetworkAction.IsSuccess(answer))
                    return;
                Account.SkinToNotify = skin;
                // Read the inventory again, so that the skins tab lists the skin that the title is about to announce.
                Account.ReloadSkins(host, _ => { });
            }
        );
}
