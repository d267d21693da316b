using System.Security.Cryptography;
using System.Text.Json;

namespace Quorzel.Backend;

/// <summary>
/// The backend's rules and keys, in "backend.json" of its data folder. The first start writes the file with fresh keys;
/// an operator may change any value and start again.
/// </summary>
public sealed record BackendSettings
{
    public const string FileName = "backend.json";

    private const int RequestKeyLength = 54;
    private const int ClanRequestKeyLength = 50;
    private const string KeyCharacters = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";

    private static readonly JsonSerializerOptions Format = new() { WriteIndented = true };

    /// <summary>What the game sends with balance, skin and reward requests.</summary>
    public string RequestKey { get; init; } = "";

    /// <summary>What the game sends with clan requests.</summary>
    public string ClanRequestKey { get; init; } = "";

    /// <summary>The premium balance of a new account.</summary>
    public int StartingBalance { get; init; } = 500;

    /// <summary>How many rows the skin catalogue has: a skin index is at least 0 and below this.</summary>
    public int CatalogueSize { get; init; } = 109;

    /// <summary>The rows that every account receives once.</summary>
    public int[] GoldSkins { get; init; } = [0, 1, 2, 3];

    /// <summary>The rows on offer as the reward for play time.</summary>
    public int[] PlayTimeRewards { get; init; } = [6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17];

    /// <summary>The two cases: the RGB case (row 18, key 19) and the Chroma case (row 107, key 108).</summary>
    public CaseContents[] Cases { get; init; } =
    [
        new(18, 19, [.. Slots(6, 17, 60), .. Slots(27, 35, 25), .. Slots(36, 44, 5)]),
        new(107, 108, [.. Slots(98, 106, 60), .. Slots(63, 70, 25), .. Slots(89, 97, 25), .. Slots(80, 88, 5)]),
    ];

    /// <summary>The least time between two play-time rewards of one account, and from its making to its first.</summary>
    public int PlayTimeRewardSeconds { get; init; } = 300;

    public int RecoveryCodeMinutes { get; init; } = 30;

    /// <summary>Wrong codes after which a recovery must start again.</summary>
    public int RecoveryTries { get; init; } = 5;

    public static BackendSettings LoadOrCreate(string folder)
    {
        var path = Path.Combine(folder, FileName);
        if (File.Exists(path))
            return Read(path);

        var settings = new BackendSettings
        {
            RequestKey = RandomNumberGenerator.GetString(KeyCharacters, RequestKeyLength),
            ClanRequestKey = RandomNumberGenerator.GetString(KeyCharacters, ClanRequestKeyLength),
        };
        PrivateFile.Write(path, JsonSerializer.Serialize(settings, Format));
        return settings;
    }

    private static IEnumerable<CaseSlot> Slots(int first, int last, int chance) =>
        Enumerable.Range(first, last - first + 1).Select(skin => new CaseSlot(skin, chance));

    private static BackendSettings Read(string path)
    {
        try
        {
            return JsonSerializer.Deserialize<BackendSettings>(File.ReadAllText(path), Format)
                ?? throw new InvalidDataException($"{path} holds no settings.");
        }
        catch (JsonException fault)
        {
            throw new InvalidDataException($"{path} cannot be read: {fault.Message}", fault);
        }
    }
}
