namespace Quorzel.Backend;

/// <summary>One account as the database keeps it.</summary>
/// <param name="Skins">The skin indices owned, one for each copy, joined by ','.</param>
/// <param name="LastReward">When it last got a reward for play time; null before the first.</param>
public sealed record StoredAccount(
    long Id,
    string Email,
    string UserName,
    string PasswordHash,
    string Skins,
    long Balance,
    DateTimeOffset Created,
    DateTimeOffset? LastReward,
    bool HasGoldSkins
);
