using System.Runtime.InteropServices;

namespace Quorzel;

/// <summary>The living creatures, filed by the square that they stand in.</summary>
internal sealed class CreatureIndex : StageSystem
{
    private const float SquareMetres = 16f;

    /// <summary>How far a creature may have run since it was last filed.</summary>
    private const float SlackMetres = 2f;

    private readonly Dictionary<(int X, int Z), List<AI>> bySquare = [];
    private readonly Dictionary<AI, (int X, int Z)> squares = [];

    public static CreatureIndex Current => Stage.Current.Get<CreatureIndex>();

    public void Update(AI creature)
    {
        var square = SquareOf(creature.Transform.Position);
        if (squares.TryGetValue(creature, out var old) && old == square)
            return;

        Remove(creature);
        squares[creature] = square;
        (CollectionsMarshal.GetValueRefOrAddDefault(bySquare, square, out _) ??= []).Add(creature);
    }

    public void Remove(AI creature)
    {
        if (!squares.Remove(creature, out var square))
            return;

        bySquare[square].Remove(creature);
        if (bySquare[square] is [])
            bySquare.Remove(square);
    }

    /// <summary>Clears the list and fills it, in no order, with those that are no farther than the range.</summary>
    public List<AI> Near(Vector3 point, float range, List<AI> found)
    {
        found.Clear();
        var reach = new Vector3(range + SlackMetres);
        var (first, last) = (SquareOf(point - reach), SquareOf(point + reach));
        for (var x = first.X; x <= last.X; x++)
        {
            for (var z = first.Z; z <= last.Z; z++)
            {
                foreach (var creature in CollectionsMarshal.AsSpan(bySquare.GetValueOrDefault((x, z))))
                {
                    if (Vector3.Distance(creature.Transform.Position, point) <= range)
                        found.Add(creature);
                }
            }
        }
        return found;
    }

    /// <summary>Narrower than an int, so that a loop over squares ends wherever a point lies.</summary>
    private static (int X, int Z) SquareOf(Vector3 point) =>
        (
            short.CreateSaturating(MathF.Floor(point.X / SquareMetres)),
            short.CreateSaturating(MathF.Floor(point.Z / SquareMetres))
        );
}
