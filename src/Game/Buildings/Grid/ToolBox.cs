namespace BuildingEngine;

public static class ToolBox
{
    public const string charset = "abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ";

    /// <summary>With <paramref name="invert"/>, x and z change places: one formula serves walls along both axes.</summary>
    public static Vector3 newV(float x, float y, float z, bool invert) => invert ? new(z, y, x) : new(x, y, z);

    public static Vector3 divideVectors(Vector3 a, Vector3 b) => a / b;

    public static void swapV2(ref Vector2 a, ref Vector2 b) => (a, b) = (b, a);

    /// <summary>One draw a letter. The rest of a house's layout depends on the number of draws.</summary>
    public static string randomString(RandomSource random, int len) =>
        string.Concat(Enumerable.Range(0, Math.Max(len, 0)).Select(_ => charset[random.Range(0, charset.Length)]));
}
