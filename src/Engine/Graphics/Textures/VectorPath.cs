/*
 * Reads a path's notation into runs of points and measures distances to them. The constructor
 * splits the text into words, checks that each command has enough of them and passes its numbers
 * to Follow, which sends lines, curves and arcs alike through LineTo. There isOpen decides whether
 * a point continues the last run or starts a new one. The runs stay unchanged after construction,
 * so Distance can run on several cores at once, as it does when an Easel shares out rows.
 */
namespace Quorzel.Engine.Graphics;

/// <summary>Straight and curved lines, cut into short straight pieces. See docs/content.md for the notation.</summary>
internal sealed class VectorPath
{
    private const int PiecesPerCurve = 10;
    private const float DegreesPerPiece = 10f;

    /// <summary>
    /// Doubles as the list of command letters for splitting the text, so a new command needs an
    /// entry here and a case in Follow.
    /// </summary>
    private static readonly Dictionary<char, int> NumbersPerCommand = new()
    {
        ['M'] = 2,
        ['L'] = 2,
        ['H'] = 1,
        ['V'] = 1,
        ['Q'] = 4,
        ['C'] = 6,
        ['A'] = 5,
        ['O'] = 3,
        ['Z'] = 0,
    };

    private readonly List<List<Vector2>> runs = [];
    private bool isOpen;

    public VectorPath(ContentNode notation)
    {
        var words = new Queue<string>(
            Spaced(notation.AsText()).Split([' ', ',', '\n'], StringSplitOptions.RemoveEmptyEntries)
        );
        // Numbers without a letter repeat the last command, but draw lines after M or Z: 0,0 10,0
        // 10,5 is one M and two L.
        for (var command = 'M'; words.Count > 0; command = command is 'M' or 'Z' ? 'L' : command)
        {
            if (NumbersPerCommand.ContainsKey(words.Peek()[0]))
                command = words.Dequeue()[0];
            // H, V, Q, C and Z build on the pen or the start of the run, so they need an open one.
            if (words.Count < NumbersPerCommand[command] || (!isOpen && command is not ('M' or 'A' or 'O' or 'L')))
                throw notation.Fault($"the command {command} lacks a number or a starting point");

            var numbers = Enumerable.Range(0, NumbersPerCommand[command]);
            Follow(command, [.. numbers.Select(_ => new TextNode(notation.Place, words.Dequeue()).AsNumber())]);
        }
        if (runs.Count == 0)
            throw notation.Fault("the path is empty");
    }

    public Vector2 Min => runs.SelectMany(run => run).Aggregate(Vector2.Min);
    public Vector2 Max => runs.SelectMany(run => run).Aggregate(Vector2.Max);

    private Vector2 Pen => runs[^1][^1];

    /// <summary>To the nearest line. A filled path is closed, and negative inside; a run inside another is a hole.</summary>
    public float Distance(Vector2 point, bool isFilled)
    {
        var (nearest, isInside) = (float.MaxValue, false);
        foreach (var run in runs)
        {
            // Starting from the last point adds the closing side of a filled run. Otherwise the
            // first piece has no length, and the small floor below keeps its share from being 0 /
            // 0.
            var from = isFilled ? run[^1] : run[0];
            foreach (var to in run)
            {
                var (along, toPoint) = (to - from, point - from);
                var share = Scalar.Clamp01(Vector2.Dot(toPoint, along) / MathF.Max(along.LengthSquared(), 1e-9f));
                nearest = MathF.Min(nearest, (toPoint - along * share).LengthSquared());
                // Counts the sides that a ray to the right crosses, over all runs together; an odd
                // count is inside, whichever way a run is drawn. Level sides fail the first test,
                // so along.Y is not zero in the division.
                if (from.Y > point.Y != to.Y > point.Y && toPoint.X < along.X * toPoint.Y / along.Y)
                    isInside = !isInside;
                from = to;
            }
        }
        return MathF.Sqrt(nearest) * (isFilled && isInside ? -1f : 1f);
    }

    private static string Spaced(string text) =>
        string.Concat(text.Select(each => NumbersPerCommand.ContainsKey(each) ? $" {each} " : $"{each}"));

    private void Follow(char command, float[] numbers)
    {
        // M and O lift the pen first. A does not, so a straight line joins an open run to the
        // start of the arc.
        isOpen &= command is not ('M' or 'O');
        switch (command)
        {
            case 'M' or 'L':
                LineTo(new Vector2(numbers));
                break;
            case 'H':
                LineTo(Pen with { X = numbers[0] });
                break;
            case 'V':
                LineTo(Pen with { Y = numbers[0] });
                break;
            case 'Q' or 'C':
                Curve([Pen, .. numbers.Chunk(2).Select(pair => new Vector2(pair))]);
                break;
            case 'A':
                Arc(new Vector2(numbers), numbers[2], numbers[3], numbers[4]);
                break;
            case 'O':
                Arc(new Vector2(numbers), numbers[2], 0f, 360f);
                break;
            case 'Z':
                LineTo(runs[^1][0]);
                break;
        }
        isOpen = command is not ('Z' or 'O');
    }

    private void LineTo(Vector2 point)
    {
        if (!isOpen)
            runs.Add([]);
        isOpen = true;
        runs[^1].Add(point);
    }

    private void Curve(Vector2[] handles)
    {
        for (var piece = 1; piece <= PiecesPerCurve; piece++)
        {
            var (points, share) = (handles, (float)piece / PiecesPerCurve);
            // Blends neighbouring handles until one is left: (0, 0), (5, 10), (10, 0) at share 0.5
            // give (2.5, 5), (7.5, 5) and then (5, 5).
            while (points.Length > 1)
                points = [.. points.Zip(points.Skip(1), (from, to) => Vector2.Lerp(from, to, share))];
            LineTo(points[0]);
        }
    }

    private void Arc(Vector2 center, float radius, float fromDegrees, float toDegrees)
    {
        // A quarter turn gets 9 pieces, and anything under 20 degrees gets 1. Both ends are drawn,
        // so there is one more point than pieces.
        var pieces = Math.Max(1, (int)(MathF.Abs(toDegrees - fromDegrees) / DegreesPerPiece));
        for (var piece = 0; piece <= pieces; piece++)
        {
            var degrees = Scalar.Lerp(fromDegrees, toDegrees, (float)piece / pieces);
            var (sine, cosine) = MathF.SinCos(float.DegreesToRadians(degrees));
            LineTo(center + radius * new Vector2(cosine, sine));
        }
    }
}
