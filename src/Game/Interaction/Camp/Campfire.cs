namespace Quorzel;

/// <summary>A fire that anyone can light. Its child "fire" has the flames and the light, and "smoke" is optional.</summary>
public sealed class Campfire : BarricadeInteractable
{
    /// <summary>Whether it is lit.</summary>
    public bool state { get; private set; }

    public override string hint() => state ? "Extinguish" : "Light";

    public override void trigger() => InteractionInterface.sendCampfire(Place);

    public void setState(bool isLit)
    {
        if (state == isLit)
            return;

        state = isLit;
        Get<SoundSource>().Enabled = Entity.Child("fire").Get<Light>().Enabled = isLit;
        foreach (var emitter in Entity.AllBelow<ParticleEmitter>())
        {
            if (isLit)
                emitter.Play();
            else
                emitter.Stop();
        }
    }

    protected override void OnStart() => InteractionInterface.requestCampfire(Place);
}
