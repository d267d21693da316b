namespace Quorzel.Engine.Tests;

/// <summary>Scenery for the tests of physics and navigation.</summary>
internal static class Props
{
    public const float StoreyMetres = 3f;

    public static Entity At(Vector3 position, Entity? parent = null, Vector3 euler = default)
    {
        var entity = new Entity("prop", parent);
        (entity.Transform.LocalPosition, entity.Transform.LocalEuler) = (position, euler);
        return entity;
    }

    public static BoxCollider Box(Vector3 center, Vector3 size, Entity? parent = null, Vector3 euler = default) =>
        At(center, parent, euler).Add<BoxCollider>(box => box.Size = size);

    public static BoxCollider Between(Vector3 min, Vector3 max, Entity? parent = null) =>
        Box((min + max) / 2f, max - min, parent);

    /// <summary>Its top is at height 0.</summary>
    public static BoxCollider Floor() => Box(Vector3.Down, new Vector3(400f, 2f, 400f));

    /// <summary>A slope that starts from the ground at z = 1 and rises northwards.</summary>
    public static BoxCollider Slope(float degrees) =>
        Box(
            new Vector3(0f, -0.5f, 20f),
            new Vector3(40f, 1f, 40f),
            At(Vector3.Forward, euler: new Vector3(-degrees, 0f, 0f))
        );

    /// <summary>Centred on the origin, with a sample every two metres.</summary>
    public static HeightFieldCollider Terrain(int size, Func<float, float, float> height)
    {
        var field = new HeightField(size / 2 + 1, size);
        for (var i = 0; i < field.Heights.Length; i++)
            field.Heights[i] = height(i % field.Resolution * 2f - size / 2f, i / field.Resolution * 2f - size / 2f);
        return At(new Vector3(-size / 2f, 0f, -size / 2f)).Add<HeightFieldCollider>(terrain => terrain.Field = field);
    }

    public static float Hills(float x, float z) => 3f * MathF.Sin(x / 9f) * MathF.Cos(z / 7f);

    /// <summary>A cube of one metre round the origin.</summary>
    public static Mesh Cube()
    {
        var builder = new MeshBuilder();
        foreach (
            var normal in new[] { Vector3.Up, Vector3.Down, Vector3.Left, Vector3.Right, Vector3.Forward, Vector3.Back }
        )
        {
            var u = new Vector3(normal.Y, normal.Z, normal.X);
            var v = Vector3.Cross(normal, u);
            builder.AddFace(
                [(normal - u - v) / 2f, (normal + u - v) / 2f, (normal + u + v) / 2f, (normal - u + v) / 2f],
                Color.White
            );
        }
        return builder.Build();
    }

    /// <summary>
    /// Two storeys, from the origin to (8, 6, 8). A doorway of 0.9 m is in the middle of the south wall, and stairs of
    /// one metre's width rise northwards along the west wall.
    /// </summary>
    public static Entity House(Vector3 position, float yaw)
    {
        var house = At(position, euler: new Vector3(0f, yaw, 0f));
        Part(0f, -3f, 0f, 8f, 0.1f, 8f);
        Part(0f, 0f, 0f, 3.55f, 6f, 0.2f);
        Part(4.45f, 0f, 0f, 8f, 6f, 0.2f);
        Part(3.55f, 2.1f, 0f, 4.45f, 6f, 0.2f);
        Part(0f, 0f, 7.8f, 8f, 6f, 8f);
        Part(0f, 0f, 0f, 0.2f, 6f, 8f);
        Part(7.8f, 0f, 0f, 8f, 6f, 8f);
        Part(1.2f, 2.8f, 0f, 8f, StoreyMetres, 8f);
        Part(0f, 2.8f, 6.5f, 1.2f, StoreyMetres, 8f);
        for (var step = 0; step < 15; step++)
            Part(0.2f, 0f, 2f + 0.3f * step, 1.2f, 0.2f * (step + 1), 2.3f + 0.3f * step);
        return house;

        void Part(float west, float bottom, float south, float east, float top, float north) =>
            Between(new Vector3(west, bottom, south), new Vector3(east, top, north), house);
    }

    public static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 0.02f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, but got {actual}.");
}
