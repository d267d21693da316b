namespace Quorzel;

/// <summary>Shades a tree or rock a little by where it stands, so that no two look alike and every peer sees the same.</summary>
public sealed class VariedTint : Component
{
    private const float DarkestShade = 0.86f;
    private const float RustiestGreen = 0.93f;

    protected override void OnCreate()
    {
        var at = Transform.Position;
        var shade = Scalar.Lerp(DarkestShade, 1f, Scalar.Wrap(at.X * 7.31f + at.Z * 3.77f, 1f));
        var green = Scalar.Lerp(RustiestGreen, 1f, Scalar.Wrap(at.X * 2.93f + at.Z * 5.19f, 1f));
        Get<MeshRenderer>().Tint = new Color(1f, green, 1f).Shaded(shade);
    }
}
