namespace Quorzel;

/// <summary>How rare a skin family is, from the commonest up; the values are fixed.</summary>
public enum SkinRarity
{
    mediocre = 0,
    regular = 1,
    unusual = 2,
    rare = 3,
    stunning = 4,

    /// <summary>Given, never sold: the market does not offer it.</summary>
    special = 5,
}
