namespace Quorzel;

/// <summary>One drop of a bleeding player's trail.</summary>
public sealed class Bleed : BloodEffect
{
    protected override void Spatter() => Stain(Vector3.Down);
}
