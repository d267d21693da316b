/*
 * Checks the gore setting once, on creation, then lets the subclass's Spatter choose directions
 * for Stain, which casts a ray from the effect's position and leaves a temporary mark where it
 * hits.
 */
namespace Quorzel;

/// <summary>An effect that leaves blood on what is near, or removes itself for a player who has switched gore off.</summary>
public abstract class BloodEffect : Component
{
    private const float Reach = 16f;
    private const float StainSeconds = 20f;
    internal const int StainKinds = 4;

    private static readonly LayerMask Stainable = LayerMask.Of(
        Layers.Default,
        Layers.Prop,
        Layers.World,
        Layers.Structure,
        Layers.Resource,
        Layers.Environment,
        Layers.Ground
    );

    protected abstract void Spatter();

    protected void Stain(Vector3 direction)
    {
        if (!Cast.Ray(Transform.Position, direction, Reach, Stainable, out var hit))
            return;

        // The roll is applied about the surface normal, so the stain stays flat at any angle.
        var facing = Rotations.Looking(hit.Normal) * Rotations.Euler(0f, 0f, Rng.Range(0, 360));
        // Lifted off the surface to avoid flickering against it; the varied height helps
        // overlapping stains too.
        var stain = Content.Instantiate(
            Effects.Blood.Of(Rng.Range(0, StainKinds)),
            hit.Point + hit.Normal * Rng.Range(0.04f, 0.06f),
            facing,
            NetworkEffects.model.OrNull()
        );
        stain.Name = "blood";
        stain.Transform.LocalScale = new Vector3(Rng.Range(0.75f, 1.25f));
        stain.DestroyAfter(StainSeconds);
    }

    /// <summary>
    /// Sealed so that no subclass can bypass the gore setting.
    /// </summary>
    protected sealed override void OnCreate()
    {
        if (GameSettings.gore)
            Spatter();
        else
            Entity.Destroy();
    }
}
