namespace Quorzel;

/// <summary>Shades a tree or rock a little by where it stands, so that no two look alike and every peer sees the same.</summary>
public sealed class VariedTint : Component
{
    private const float DarkestShade = 0.8f;
    private const float CoolestRed = 0.88f;

    protected override void OnCreate()
    {
        var at = Transform.Position;
        var shade = Scalar.Lerp(DarkestShade, 1f, Scalar.Wrap(at.X * 7.31f + at.Z * 3.77f, 1f));
        var red = Scalar.Lerp(CoolestRed, 1f, Scalar.Wrap(at.X * 2.93f + at.Z * 5.19f, 1f));
        Get<MeshRenderer>().Tint = new Color(red, 1f, 1f).Shaded(shade);
    }
}
