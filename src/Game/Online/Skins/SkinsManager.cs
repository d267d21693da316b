namespace Quorzel;

/// <summary>The cosmetic skins that the logged-in account owns.</summary>
public static class SkinsManager
{
    /// <summary>One catalogue index for each copy owned; null until it has been loaded.</summary>
    public static List<string>? SkinsInventory { get; private set; }

    /// <param name="result">Learns whether it worked; if not, the old list stands.</param>
    public static void ReloadInventory(Component host, Action<bool> result) =>
        NetworkAction.Post(
            host,
            LoginAnswer.Page,
            LoginData.Credentials,
            answer =>
            {
                var inventory = NetworkAction.FieldsOf(answer).ElementAtOrDefault(LoginAnswer.Skins);
                if (inventory is not null)
                    SkinsInventory = [.. inventory.Split(',', StringSplitOptions.RemoveEmptyEntries)];
                result(inventory is not null);
            }
        );
}
