namespace Quorzel;

/// <summary>The catalogue as content/tables/skins/catalogue.yaml writes it; <see cref="SkinsStat"/> is how code reads it.</summary>
/// <param name="Rows">By catalogue index.</param>
[ContentTable("Skins/Catalogue")]
public sealed record SkinCatalogue(SkinCatalogue.Family[] Families, SkinCatalogue.Row[] Rows)
{
    /// <param name="About">The paragraph of the inspectors.</param>
    public sealed record Family(string Name, string Path, SkinType Type, SkinRarity Rarity, string About);

    /// <param name="Family">Its place in <see cref="Families"/>.</param>
    public sealed record Row(int Item, int Family, CaseType Kind);
}
