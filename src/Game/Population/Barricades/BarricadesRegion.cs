namespace Quorzel;

public sealed class BarricadesRegion : WorldRegion
{
    /// <summary>The master's records; empty on other peers.</summary>
    public List<ServerBarricade> barricades { get; set; } = [];

    /// <summary>The cell has a save, which has to be written over even when nothing stands here any more.</summary>
    public bool edit { get; set; }

    /// <summary>Every peer shows the barricades of all cells.</summary>
    public static bool acceptable(int a, int b) => true;

    /// <summary>The first one at that position, or -1.</summary>
    public int IndexOfBarricade(Vector3 position) =>
        barricades.FindIndex(barricade => position.AlmostEquil(barricade.position));
}
