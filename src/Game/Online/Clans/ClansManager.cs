namespace Quorzel.Clans;

/// <summary>
/// The clans that the player belongs to, kept on this device, and the two requests: creating a clan, which gives its
/// invite code, and joining one by its code. It lives on the account's object for the whole run. The character menu
/// makes a clan the current one; this only keeps the list.
/// </summary>
public sealed class ClansManager : Component
{
    public const string StoredList = "PlayerSettings_UserClansList";
    public const string CreatePage = "clans/CreateClan.php";
    public const string FindPage = "clans/FindClan.php";

    /// <summary>The form field that carries the clan request key.</summary>
    public const string KeyField = "OPXGHAPARRJDGAN";

    public const int ShortestName = 4;
    public const int LongestName = 15;
    public const int ShortestInvite = 4;

    /// <summary>The places of the clan's name and its invite code in a successful answer.</summary>
    public const int NameField = 2;
    public const int InviteField = 3;

    private const char Separator = '|';

    private static bool isLoaded;

    /// <summary>Raised with the answer's fields after a clan was made.</summary>
    public static event Action<IReadOnlyList<string>>? onClanCreated;

    /// <summary>Raised with the answer's fields after a clan was joined; the character menu builds itself again.</summary>
    public static event Action<IReadOnlyList<string>>? onClanAdded;

    public static ClansManager? Instance { get; private set; }

    /// <summary>The clans' names, in the order in which they were added.</summary>
    public static List<string> clans { get; } = [];

    /// <summary>Takes the stored names, once in a run however often the component starts.</summary>
    public static void LoadClans()
    {
        if (isLoaded)
            return;

        isLoaded = true;
        clans.AddRange(SettingsStore.GetString(StoredList).Split(Separator, StringSplitOptions.RemoveEmptyEntries));
    }

    public static void SaveClans() => SettingsStore.SetString(StoredList, string.Join(Separator, clans));

    public void CreateClan(string clanname)
    {
        if (clanname.Length is < ShortestName or > LongestName || clanname.Contains(Separator))
            return;

        NetworkAction.Post(this, CreatePage, [Key, new("clanname", clanname)], TakeCreated);
    }

    public void FindClan(string invite)
    {
        if (invite.Length < ShortestInvite)
            return;

        NetworkAction.Post(this, FindPage, [Key, new("invite", invite)], TakeFound);
    }

    protected override void OnCreate() => Instance = this;

    protected override void OnStart() => LoadClans();

    private static PostData Key => new(KeyField, Services.Current.clanRequestKey);

    private static void TakeCreated(HttpAnswer answer)
    {
        if (Fields(answer, InviteField) is not { } fields)
            return;

        clans.Add(fields[NameField]);
        SaveClans();
        onClanCreated?.Invoke(fields);
    }

    private static void TakeFound(HttpAnswer answer)
    {
        if (Fields(answer, NameField) is not { } fields)
        {
            if (answer.Succeeded)
                Log.Info("Clan not found!");
            return;
        }
        if (clans.Contains(fields[NameField]))
        {
            Log.Info("Clan already added!");
            return;
        }

        clans.Add(fields[NameField]);
        SaveClans();
        onClanAdded?.Invoke(fields);
    }

    /// <summary>The fields of an answer that begins with the success mark and reaches the field needed; else null.</summary>
    private static string[]? Fields(HttpAnswer answer, int needed)
    {
        if (!answer.Succeeded)
        {
            Log.Warning($"The clan request failed. {answer.Error}");
            return null;
        }

        var fields = answer.Text.Split(Separator);
        return
            answer.Text.StartsWith(NetworkAction.SuccessMark, StringComparison.Ordinal)
            && fields.Length > needed
            && fields[NameField] != ""
            ? fields
            : null;
    }
}
