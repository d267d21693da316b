/*
 * Switches particles from Sun.onRain, which fires in each tick and not just when the weather
 * turns, so Show often gets the same value again.
 */
namespace Quorzel;

/// <summary>Plays its entity's particles while it rains.</summary>
public sealed class ShowIfRain : Component
{
    protected override void OnCreate()
    {
        Sun.onRain += Show;
        Show(Sun.TimeToRain());
    }

    protected override void OnDestroy() => Sun.onRain -= Show;

    private void Show(bool rains)
    {
        if (rains)
            Get<ParticleEmitter>().Play();
        else
            Get<ParticleEmitter>().Stop();
    }
}
