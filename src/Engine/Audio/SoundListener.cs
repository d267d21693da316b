namespace Quorzel.Engine.Audio;

/// <summary>The ears. The one that was enabled last hears.</summary>
public sealed class SoundListener : Component
{
    protected override void OnEnable() => Mixer.Current.Listeners.Add(this);

    protected override void OnDisable() => Mixer.Current.Listeners.Remove(this);
}
