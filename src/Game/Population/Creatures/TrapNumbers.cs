namespace Quorzel;

/// <summary>What a barricade that bites does to a creature. The comments of content/tables/creatures/fights.yaml give the units.</summary>
[ContentTable("Creatures/Traps")]
public sealed record TrapNumbers(float ReachMetres, int Wear)
{
    public static TrapNumbers Current => Content.Table<TrapNumbers>();
}
