namespace Quorzel;

/// <summary>A door that is part of the map: anyone can move it, and nobody can break it.</summary>
public sealed class SimpleDoor : SwingingDoor
{
    /// <summary>The sounds that templates give doors, as whole paths, for the content check to look up.</summary>
    private static readonly ResourceFamily<SoundClip> GivenSounds = new(
        "{0}",
        [() => Content.SettingsOf<SimpleDoor>(nameof(sound)).Where(setting => setting.Text != "")]
    );

    public bool blocked { get; set; }

    /// <summary>A resource path (<see cref="GivenSounds"/>); empty for that of every door.</summary>
    public string sound { get; set; } = "";
    public PhysicsMaterial? physicMaterial { get; set; }

    public override string hint() => blocked ? "" : base.hint();

    public override void trigger()
    {
        if (!blocked)
            InteractionInterface.SendSimpleDoor(Array.IndexOf(InteractionInterface.simpleDoors, this));
    }

    protected override void OnCreate()
    {
        var box = Entity.GetOrAdd<BoxCollider>();
        (box.Material, box.Enabled) = (physicMaterial, !Level.IsEditor);
    }

    protected override void OnSwung()
    {
        if (RpcNetwork.IsMasterClient)
            Noises.Play(sound == "" ? Sounds.Barricades.Door : sound, Transform.Position, 0.5f, fullVolumeMetres: 0.5f);
    }
}
