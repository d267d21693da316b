/*
 * Turns lines and wire spheres into pairs of vertices in one list, which is emptied as each frame
 * begins, so whoever wants a shape to stay must add it again every frame.
 */
namespace Quorzel.Engine.Graphics;

/// <summary>Thin lines that the main camera shows for one frame, for editing tools.</summary>
public sealed class GuideLines : StageSystem
{
    private const int CircleSegments = 32;

    /// <summary>
    /// Adding a line may move the storage, so a span taken from Ends earlier must not be used
    /// afterwards.
    /// </summary>
    private readonly List<Vertex> ends = [];

    public static GuideLines Current => Stage.Current.Get<GuideLines>();

    /// <summary>Two for each line.</summary>
    public ReadOnlySpan<Vertex> Ends => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(ends);

    public void Line(Vector3 from, Vector3 to, Color color)
    {
        ends.Add(new Vertex(from, Vector3.Up, color.Pack()));
        ends.Add(new Vertex(to, Vector3.Up, color.Pack()));
    }

    public void Sphere(Vector3 center, float radius, Color color)
    {
        Circle(center, Vector3.Right * radius, Vector3.Up * radius, color);
        Circle(center, Vector3.Right * radius, Vector3.Forward * radius, color);
        Circle(center, Vector3.Forward * radius, Vector3.Up * radius, color);
    }

    protected internal override void BeginFrame() => ends.Clear();

    /// <summary>
    /// The two arms must be equally long and at right angles, or the ring becomes an ellipse.
    /// </summary>
    private void Circle(Vector3 center, Vector3 first, Vector3 second, Color color)
    {
        for (var i = 0; i < CircleSegments; i++)
            Line(PointAt(i), PointAt(i + 1), color);

        Vector3 PointAt(int step)
        {
            // Step 8 of 32 is a quarter turn, which lands on the tip of the second arm; step 32
            // comes back round to the first.
            var (sine, cosine) = MathF.SinCos(step * MathF.Tau / CircleSegments);
            return center + first * cosine + second * sine;
        }
    }
}
