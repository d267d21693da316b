/*
 * Plays the track that GlobalRadio has on the air through the entity's own sound source. Tune
 * swaps the clip whenever the station announces one, and Turn, run on each step, sets the volume
 * and starts a source that has stopped. Switching off only mutes the source.
 */
namespace Quorzel;

/// <summary>A radio, on its own or in the car that is its parent. Each peer switches and hears its own.</summary>
#pragma warning disable CS8981 // Templates know it by this name.
public sealed class boombox : Interactable
#pragma warning restore CS8981
{
    private const float Volume = 0.5f;
    private const int LeastCarHealth = 6;

    private SoundSource _audioSource = null!;
    private Vehicle? _vehicle;

    public bool _playOnAwake { get; set; }
    public bool _isOn { get; private set; }

    private bool HasPower => _vehicle is null or { fuel: > 0, health: >= LeastCarHealth };

    public override string hint() => _isOn ? "Radio On" : "Radio Off";

    public override void trigger()
    {
        _isOn = HasPower && !_isOn;
        Turn(_isOn);
    }

    protected override void OnCreate()
    {
        (_audioSource, _vehicle) = (Get<SoundSource>(), Entity.FindAbove<Vehicle>());
        GlobalRadio.onChangeAudio += Tune;
        _isOn = _playOnAwake;
        Tune(GlobalRadio.currentAudio);
    }

    protected override void OnStep()
    {
        // Lost power clears the switch for good: refuelling does not turn the radio on again, only
        // trigger does.
        _isOn &= HasPower;
        Turn(_isOn);
    }

    /// <summary>
    /// The event is static and would otherwise keep calling a destroyed radio.
    /// </summary>
    protected override void OnDestroy() => GlobalRadio.onChangeAudio -= Tune;

    private void Tune(SoundClip? track)
    {
        _audioSource.Stop();
        _audioSource.Clip = track;
    }

    private void Turn(bool isOn)
    {
        _audioSource.Volume = isOn && GameSettings.music ? Volume : 0f;
        if (_audioSource is { Volume: > 0f, IsPlaying: false })
            _audioSource.Play();
    }
}
