namespace Quorzel;

/// <summary>What a scared animal does. The comments of content/tables/creatures/fights.yaml give the units.</summary>
[ContentTable("Creatures/Animals")]
public sealed record AnimalNumbers(int LeastFlightMetres, int MostFlightMetres, float SecondLookChance)
{
    public static AnimalNumbers Current => Content.Table<AnimalNumbers>();
}
