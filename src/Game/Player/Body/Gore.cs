namespace Quorzel;

/// <summary>The spray of a wound, in all directions.</summary>
public sealed class Gore : BloodEffect
{
    private const int Splashes = 5;

    protected override void Spatter()
    {
        for (var i = 0; i < Splashes; i++)
            Stain(new Vector3(Rng.Range(-1f, 1f), Rng.Range(-1f, 1f), Rng.Range(-1f, 1f)));
    }
}
