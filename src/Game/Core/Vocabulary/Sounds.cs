namespace Quorzel;

/// <summary>The sounds that code plays, by the folder that holds them.</summary>
public static class Sounds
{
    /// <summary>The clicks of the Geiger counter, from the first on.</summary>
    public static readonly ResourceFamily<SoundClip> Geiger = new(
        "Sounds/Detector/geiger_{0}",
        [() => Enumerable.Range(1, OwnerRules.ClickSounds).Cast<object>()]
    );

    /// <summary>What the sky plays now and then: numbered ones, and one each for the day and the night.</summary>
    public static readonly ResourceFamily<SoundClip> Ambient = new(
        "Sounds/Ambient/ambient_{0}",
        [() => [.. Enumerable.Range(0, SkySounds.AmbientCount).Cast<object>(), "day", "night"]]
    );

    public static readonly ResourceFamily<SoundClip> Spooky = new(
        "Sounds/Spooky/spooky_{0}",
        [() => Enumerable.Range(0, SkySounds.SpookCount).Cast<object>()]
    );

    public static class Barricades
    {
        /// <summary>Where a barricade is destroyed, by what it is made of; cloth sounds as wood does.</summary>
        public static readonly ResourceFamily<SoundClip> Debris = new(
            "Sounds/Barricades/debris{0}",
            [() => Enum.GetValues<BarricadeStats.Debris>().Except([BarricadeStats.Debris.Cloth]).Cast<object>()]
        );

        public static readonly ResourcePath<SoundClip> Door = new("Sounds/Barricades/door");
        public static readonly ResourcePath<SoundClip> Electrocute = new("Sounds/Barricades/electrocute");
        public static readonly ResourcePath<SoundClip> Harvest = new("Sounds/Barricades/harvest");
        public static readonly ResourcePath<SoundClip> Snare = new("Sounds/Barricades/snare");
        public static readonly ResourcePath<SoundClip> Spike = new("Sounds/Barricades/spike");
    }

    public static class Clothes
    {
        public static readonly ResourcePath<SoundClip> Sleeve = new("Sounds/Clothes/sleeve");
        public static readonly ResourcePath<SoundClip> Zipper = new("Sounds/Clothes/zipper");
    }

    public static class Detector
    {
        public static readonly ResourcePath<SoundClip> Beep = new("Sounds/Detector/beep");
    }

    public static class Footsteps
    {
        public static readonly ResourcePath<SoundClip> Submerge = new("Sounds/Footsteps/submerge");
    }

    public static class General
    {
        public static readonly ResourcePath<SoundClip> Casing = new("Sounds/General/casing");
        public static readonly ResourcePath<SoundClip> Craft = new("Sounds/General/craft");
        public static readonly ResourcePath<SoundClip> Drop = new("Sounds/General/drop");
        public static readonly ResourcePath<SoundClip> Equip = new("Sounds/General/equip");
        public static readonly ResourcePath<SoundClip> Firemode = new("Sounds/General/firemode");
        public static readonly ResourcePath<SoundClip> Silencer = new("Sounds/General/silencer");
        public static readonly ResourcePath<SoundClip> Sneakybeaky = new("Sounds/General/sneakybeaky");
        public static readonly ResourcePath<SoundClip> Take = new("Sounds/General/take");
        public static readonly ResourcePath<SoundClip> Whizzby = new("Sounds/General/whizzby");
    }

    public static class Impacts
    {
        public static readonly ResourcePath<SoundClip> Concrete = new("Sounds/Impacts/concrete");
        public static readonly ResourcePath<SoundClip> Flesh = new("Sounds/Impacts/flesh");
        public static readonly ResourcePath<SoundClip> Metal = new("Sounds/Impacts/metal");
        public static readonly ResourcePath<SoundClip> Rock = new("Sounds/Impacts/rock");
        public static readonly ResourcePath<SoundClip> Wood = new("Sounds/Impacts/wood");
    }

    public static class Items
    {
        public static readonly ResourcePath<SoundClip> TorchUse = new("Sounds/Items/8001/use");
    }

    public static class Life
    {
        public static readonly ResourcePath<SoundClip> Bones = new("Sounds/Life/bones");
    }

    public static class Pda
    {
        public static readonly ResourcePath<SoundClip> Alarm = new("Sounds/Pda/pda_alarm");
        public static readonly ResourcePath<SoundClip> Guide = new("Sounds/Pda/pda_guide");
        public static readonly ResourcePath<SoundClip> Tip = new("Sounds/Pda/pda_tip");
    }

    public static class Projectiles
    {
        public static readonly ResourcePath<SoundClip> Grenade = new("Sounds/Projectiles/grenade");
    }

    public static class Resources
    {
        public static readonly ResourcePath<SoundClip> Smash = new("Sounds/Resources/smash");
        public static readonly ResourcePath<SoundClip> Timber = new("Sounds/Resources/timber");
    }

    public static class Vehicles
    {
        public static readonly ResourcePath<SoundClip> Horn = new("Sounds/Vehicles/horn");
        public static readonly ResourcePath<SoundClip> Ignition = new("Sounds/Vehicles/ignition");
    }
}
