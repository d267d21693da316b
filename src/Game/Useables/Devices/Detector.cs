namespace Quorzel;

/// <summary>The artefact detector. Using it throws a copy, and it stays in the hand; its <see cref="DetectorView"/> does the finding.</summary>
public sealed class Detector : Throw
{
    protected override void Complete()
    {
        Release();
        Equipment.useNoCosumption();
    }
}
