/*
 * Turns the notation of one shape into a list of faces, each an array of corners. ModelReader
 * finds a part's shape key in the Shapes table and calls its Read with the key's value, while
 * further settings come from the part itself. Most readers bind their numbers, fill in defaults
 * and let Solids build the shape upright round the origin; Laid then tips it over if an axis is
 * given. A new entry in the table is enough for ModelReader to recognise another shape and its
 * keys.
 */
namespace Quorzel.Engine.Graphics;

/// <summary>Reads the shape of one part of a model. See docs/content.md for the notation.</summary>
internal sealed class ShapeReader(MapNode part, ContentBinder binder)
{
    private const int StandardSides = 8;
    private const int RodSides = 5;
    private const float StandardRound = 0.28f;

    /// <summary>Each shape's key, the further keys that it takes, and how it is read.</summary>
    public static readonly Dictionary<
        string,
        (string[] Keys, Func<ShapeReader, ContentNode, List<Vector3[]>> Read)
    > Shapes = new()
    {
        ["box"] = (["bevel", "taper", "shift", "axis"], (reader, size) => reader.Box(size)),
        ["wedge"] = ([], (reader, size) => reader.Wedge(size)),
        ["cylinder"] = (["top", "sides", "axis"], (reader, size) => reader.Cylinder(size, topShare: 1f)),
        ["cone"] = (["top", "sides", "axis"], (reader, size) => reader.Cylinder(size, topShare: 0f)),
        ["sphere"] = (["sides"], (reader, radii) => reader.Sphere(radii)),
        ["ring"] = (["sides", "axis"], (reader, radii) => reader.Ring(radii)),
        ["turned"] = (["sides", "axis", "open"], (reader, profile) => reader.Turned(profile)),
        ["outline"] = (["depth", "bevel", "axis"], (reader, points) => reader.Outline(points)),
        ["rod"] = (["radius", "sides"], (reader, path) => reader.Rod(path)),
        ["loft"] = (["round"], (reader, sections) => reader.Loft(sections)),
        ["face"] = ([], (reader, corners) => [reader.Points<Vector3>(corners, 3)]),
    };

    private float Bevel => binder.Bind(part["bevel"], 0f);

    /// <summary>
    /// Where the upright solid's y direction ends up. Laying it along x cycles the coordinates and
    /// keeps the winding; along z two of them swap, which would turn the faces inside out, so Laid
    /// reverses their corners.
    /// </summary>
    private enum Axis
    {
        X,
        Y,
        Z,
    }

    private List<Vector3[]> Box(ContentNode node)
    {
        var size = binder.Bind<Vector3>(node);
        // The size is given as the box finally lies, so it is rearranged here for Laid to undo:
        // [4, 1, 2] along x is built as (2, 4, 1) and comes out as (4, 1, 2). Only bevel's
        // companions, taper and shift, follow the axis. Both reads of the axis need the same
        // default.
        var upright = ReadAxis(Axis.Y) switch
        {
            Axis.X => new Vector3(size.Z, size.X, size.Y),
            Axis.Z => new Vector3(size.X, size.Z, size.Y),
            _ => size,
        };
        var (taper, shift) = (binder.Bind(part["taper"], Vector2.One), binder.Bind(part["shift"], Vector2.Zero));
        return Laid(Solids.Box(upright, Bevel, taper, shift), Axis.Y);
    }

    private List<Vector3[]> Wedge(ContentNode node)
    {
        var size = binder.Bind<Vector3>(node);
        // The top keeps its width, but its depth shrinks to nothing and moves to the edge at -z.
        // The slope thus falls towards +z, and the collapsed top face is dropped by Solids.
        return Solids.Box(size, bevel: 0f, taper: Vector2.UnitX, shift: new Vector2(0f, -size.Z / 2f));
    }

    private List<Vector3[]> Cylinder(ContentNode node, float topShare)
    {
        var size = binder.Bind<Vector2>(node);
        // The top radius defaults to the bottom's for a cylinder and to 0 for a cone; "top"
        // overrides either.
        var top = binder.Bind(part["top"], size.X * topShare);
        return Laid(Solids.Turned([new(size.X, -size.Y / 2f), new(top, size.Y / 2f)], Sides(StandardSides)), Axis.Y);
    }

    private List<Vector3[]> Sphere(ContentNode node)
    {
        var radii = binder.Bind<Vector3>(node);
        return [.. Solids.Sphere(Sides(StandardSides)).Select(face => face.Select(corner => corner * radii).ToArray())];
    }

    private List<Vector3[]> Ring(ContentNode node)
    {
        var radii = binder.Bind<Vector2>(node);
        // The first radius reaches the middle of the tube, the second from there to the tube's
        // corners.
        return Laid(Solids.Torus(radii.X, radii.Y, Sides(StandardSides)), Axis.Y);
    }

    private List<Vector3[]> Turned(ContentNode node) =>
        Laid(
            Solids.Turned(
                Points<Vector2>(node, 2),
                Sides(StandardSides),
                isOpenBelow: binder.Bind(part["open"], false)
            ),
            Axis.Y
        );

    /// <summary>
    /// Lies along x unless told otherwise, which makes the points (z, y) and centres the depth on x
    /// = 0.
    /// </summary>
    private List<Vector3[]> Outline(ContentNode node) =>
        Laid(Solids.Extruded(Points<Vector2>(node, 3), part.Required("depth").AsNumber(), Bevel), Axis.X);

    /// <summary>
    /// Needs two points, since the radius is interpolated over the path's length minus one.
    /// </summary>
    private List<Vector3[]> Rod(ContentNode node) =>
        Solids.Rod(Points<Vector3>(node, 2), binder.Bind<Vector2>(part.Required("radius")), Sides(RodSides));

    private List<Vector3[]> Loft(ContentNode node)
    {
        // Above 0 each section keeps eight corners, as the lid has; at 0.5 the cuts would meet in
        // the middle of a side.
        var round = Math.Clamp(binder.Bind(part["round"], StandardRound), 0.01f, 0.49f);
        return Solids.Loft([.. Points<float[]>(node, 2).Select(Section)], round);

        Vector4 Section(float[] numbers) =>
            numbers is [var height, > 0f and var width, > 0f and var depth, .. { Length: < 2 } shift]
                ? new Vector4(height, width, depth, shift.FirstOrDefault())
                : throw node.Fault("expected sections of [y, width, depth] or [y, width, depth, z]");
    }

    private T[] Points<T>(ContentNode node, int fewest) =>
        node.AsList().Count >= fewest ? binder.Bind<T[]>(node) : throw node.Fault($"expected at least {fewest} points");

    /// <summary>
    /// Three is the fewest that enclose an area, so smaller values are raised to it.
    /// </summary>
    private int Sides(int standard) => Math.Max(3, binder.Bind(part["sides"], standard));

    private Axis ReadAxis(Axis standard) => binder.Bind(part["axis"], standard);

    /// <summary>Lays an upright solid along its axis. Its (x, z) plane becomes (z, y) along x, and (x, y) along z.</summary>
    private List<Vector3[]> Laid(List<Vector3[]> faces, Axis standard) =>
        ReadAxis(standard) switch
        {
            Axis.X => [.. faces.Select(face => face.Select(p => new Vector3(p.Y, p.Z, p.X)).ToArray())],
            Axis.Z => [.. faces.Select(face => face.Select(p => new Vector3(p.X, p.Z, p.Y)).Reverse().ToArray())],
            _ => faces,
        };
}
