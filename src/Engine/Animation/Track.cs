namespace Quorzel.Engine.Animation;

/// <summary>What a clip does to one bone.</summary>
internal sealed record Track(Curve Turn, Curve Move, Curve Scale)
{
    public BonePose At(float time) => new(Rotations.Euler(Turn.At(time)), Move.At(time), Scale.At(time));
}
