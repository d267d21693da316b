namespace Quorzel;

/// <summary>Makes up jobs: find one item and bring it for money, and sometimes a little reputation.</summary>
public static class QuestGenerator
{
    /// <summary>A job pays this share of the item's price.</summary>
    private const int PriceShare = 5;

    private const int MostReputation = 1;

    /// <summary>What jobs ask for; an id listed three times is asked for three times as often.</summary>
    public static readonly int[] allowedIds =
    [
        7000,
        7001,
        7002,
        7003,
        7004,
        7005,
        7008,
        7009,
        7010,
        7011,
        7012,
        7013,
        7014,
        7015,
        8000,
        8001,
        8002,
        8003,
        8005,
        8006,
        8007,
        8008,
        8009,
        8010,
        13012,
        13012,
        13012,
        20000,
        21000,
        21001,
        13005,
        15,
        3001,
        3002,
        3003,
        13006,
        14026,
        14027,
        14025,
        14031,
        16017,
        23007,
        23005,
        26000,
    ];

    /// <summary>The words are taken in the language of the moment.</summary>
    /// <param name="npcs">The names of those who give it, separated by commas.</param>
    public static Quest GenerateRandom(string npcs, float randomize) => Generate(npcs, randomize, Rng.Pick(allowedIds));

    public static Quest Generate(string npcs, float randomize, int itemId)
    {
        var texts = JobTexts.Current;
        var reputation = Rng.Range(0, MostReputation + 1);
        return new Quest
        {
            id = NewId(),
            npc = npcs,
            randomizeQuest = randomize,
            title = texts.Fill(texts.Title, itemId),
            dialogueDescription = texts.Fill(texts.Ask, itemId),
            shortDescription = texts.Fill(texts.Summary, itemId),
            completeText = texts.Fill(texts.Thanks, itemId),
            reward =
                RewardTags.Around(RewardTags.Money, $"{ItemCost.GetCost(itemId) / PriceShare}")
                + RewardTags.Around(RewardTags.Reputation, $"{reputation}"),
            condition = new Condition { listItem = [new ConditionItem { id = itemId, amount = 1 }] },
            dialogueChoice = "It's nothing",
        };
    }

    /// <summary>128 random bits, as two halves of 16 hexadecimal digits.</summary>
    private static string NewId()
    {
        Span<byte> bits = stackalloc byte[16];
        for (var index = 0; index < bits.Length; index++)
            bits[index] = (byte)Rng.Range(0, 256);
        var hex = Convert.ToHexStringLower(bits);
        return $"{hex[..16]}-{hex[16..]}";
    }
}
