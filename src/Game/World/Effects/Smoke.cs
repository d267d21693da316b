/*
 * Starts the particles and sound of the "smokebomb" child after 2 seconds and destroys the whole
 * entity after 60, so both get at most 58 seconds.
 */
namespace Quorzel;

/// <summary>A smoke bomb that has been thrown.</summary>
public sealed class Smoke : Component
{
    private const float FuseSeconds = 2f;
    private const float LifeSeconds = 60f;

    protected override void OnStart()
    {
        After(FuseSeconds, Ignite);
        Entity.DestroyAfter(LifeSeconds);
    }

    private void Ignite()
    {
        var bomb = Entity.Child("smokebomb");
        bomb.Get<ParticleEmitter>().Play();
        bomb.Get<SoundSource>().Play();
    }
}
