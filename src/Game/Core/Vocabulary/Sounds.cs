/*
 * Names the sounds that code plays, either one by one as a ResourcePath or as a ResourceFamily,
 * whose pattern and value lists describe a set of related paths. The nested classes mostly follow
 * the folders under Sounds. A family takes its values from a lambda, so the values are worked out
 * when the lambda is called and follow the count, array or enum they come from. Where a set is
 * numbered, its count and its sound files must agree, or a number leads to a file that is not
 * there. Nothing is loaded or played here.
 */
using System.Runtime.CompilerServices;

namespace Quorzel;

/// <summary>The sounds that code plays, by the folder that holds them.</summary>
public static class Sounds
{
    /// <summary>The radio's own music, by the names of the files that start-up writes for it.</summary>
    public static readonly string[] RadioTrackNames = ["waltz", "lanternRoad", "polka", "nightBallad"];

    /// <summary>
    /// Puts each track name in place of {0}, so waltz gives Sounds/Radio/waltz. The array needs no
    /// Cast, since strings are reference types and a string array already serves as a sequence of
    /// objects. A name added to RadioTrackNames joins the family by itself, but its file must exist
    /// under the same name.
    /// </summary>
    public static readonly ResourceFamily<SoundClip> RadioTracks = new("Sounds/Radio/{0}", [() => RadioTrackNames]);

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

    /// <summary>
    /// The second argument of Range is a count, not a last value, so the numbers run from 0 to
    /// SpookCount - 1. The Geiger clicks start at 1 instead, so their last number is ClickSounds
    /// itself.
    /// </summary>
    public static readonly ResourceFamily<SoundClip> Spooky = new(
        "Sounds/Spooky/spooky_{0}",
        [() => Enumerable.Range(0, SkySounds.SpookCount).Cast<object>()]
    );

    /// <summary>
    /// Debris is a family by material, while the other sounds here are single files. Its values
    /// come from the members of DebrisKind, so a member added to that enum adds a path and needs a
    /// sound, unless it is excepted as Cloth is. Code that plays debris must turn Cloth into wood
    /// first, since the family has no path for it.
    /// </summary>
    public static class Barricades
    {
        /// <summary>Where a barricade is destroyed, by what it is made of; cloth sounds as wood does.</summary>
        public static readonly ResourceFamily<SoundClip> Debris = new(
            "Sounds/Barricades/debris{0}",
            [() => Enum.GetValues<DebrisKind>().Except([DebrisKind.Cloth]).Cast<object>()]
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

    /// <summary>
    /// The Geiger clicks lie in this same folder, but their family is a field of Sounds itself.
    /// </summary>
    public static class Detector
    {
        public static readonly ResourcePath<SoundClip> Beep = new("Sounds/Detector/beep");
    }

    /// <summary>A step on each kind of ground, of which one of the numbered ones is picked at random.</summary>
    public static class Footsteps
    {
        /// <summary>
        /// These counts say how many numbered files a ground has, and the last number is one less:
        /// 3 roads are road_0, road_1 and road_2. A random pick must stay below the count. Raise a
        /// count only together with the files, as the families below are built from it.
        /// </summary>
        public const int Roads = 3;
        public const int Stones = 3;
        public const int Gravels = 3;
        public const int Grasses = 3;
        public const int Sands = 2;
        public const int Woods = 6;
        public const int Metals = 2;
        public const int Tiles = 3;

        /// <summary>
        /// The three water sounds are single files, so they have no count and need no random pick.
        /// </summary>
        public static readonly ResourcePath<SoundClip> Submerge = new("Sounds/Footsteps/submerge");
        public static readonly ResourcePath<SoundClip> Swim = new("Sounds/Footsteps/swim");
        public static readonly ResourcePath<SoundClip> Splash = new("Sounds/Footsteps/splash");

        /// <summary>
        /// Numbered takes the file and line of this field through its caller attributes and hands
        /// them on to the family. Without that, the families made by it would all carry a line
        /// inside the helper and could not be told apart by where they are declared.
        /// </summary>
        public static readonly ResourceFamily<SoundClip> Road = Numbered("Sounds/Footsteps/road_{0}", Roads);
        public static readonly ResourceFamily<SoundClip> Stone = Numbered("Sounds/Footsteps/stone_{0}", Stones);
        public static readonly ResourceFamily<SoundClip> Gravel = Numbered("Sounds/Footsteps/gravel_{0}", Gravels);
        public static readonly ResourceFamily<SoundClip> Grass = Numbered("Sounds/Footsteps/grass_{0}", Grasses);
        public static readonly ResourceFamily<SoundClip> Sand = Numbered("Sounds/Footsteps/sand_{0}", Sands);
        /// <summary>
        /// Woods is 6, so the range gives 0 to 5 and the family covers wood_0 to wood_5, more than
        /// the other grounds have.
        /// </summary>
        public static readonly ResourceFamily<SoundClip> Wood = Numbered("Sounds/Footsteps/wood_{0}", Woods);
        public static readonly ResourceFamily<SoundClip> Metal = Numbered("Sounds/Footsteps/metal_{0}", Metals);
        public static readonly ResourceFamily<SoundClip> Tile = Numbered("Sounds/Footsteps/tile_{0}", Tiles);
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

    /// <summary>
    /// The impacts are one file for each material. Metal and Wood also exist in Footsteps, but
    /// there they are families of numbered files, so the two kinds are not interchangeable.
    /// </summary>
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
        /// <summary>
        /// The folder is a number and the file is called use, so only the field name tells that
        /// this is the torch.
        /// </summary>
        public static readonly ResourcePath<SoundClip> TorchUse = new("Sounds/Items/8001/use");
    }

    public static class Life
    {
        public static readonly ResourcePath<SoundClip> Bones = new("Sounds/Life/bones");
    }

    /// <summary>
    /// The file names repeat the folder as a prefix, pda_alarm for example, which the other single
    /// sounds do not do.
    /// </summary>
    public static class Pda
    {
        public static readonly ResourcePath<SoundClip> Alarm = new("Sounds/Pda/pda_alarm");
        public static readonly ResourcePath<SoundClip> Guide = new("Sounds/Pda/pda_guide");
        public static readonly ResourcePath<SoundClip> Tip = new("Sounds/Pda/pda_tip");
    }

    public static class Projectiles
    {
        public static readonly ResourcePath<SoundClip> Bomb = new("Sounds/Projectiles/bomb");
        public static readonly ResourcePath<SoundClip> Grenade = new("Sounds/Projectiles/grenade");
    }

    public static class Resources
    {
        public static readonly ResourcePath<SoundClip> Smash = new("Sounds/Resources/smash");
        public static readonly ResourcePath<SoundClip> Timber = new("Sounds/Resources/timber");
    }

    public static class Skins
    {
        /// <summary>The case's latch, as its strip starts to spin.</summary>
        public static readonly ResourcePath<SoundClip> CaseOpen = new("Sounds/Skins/caseOpen");

        /// <summary>A card of the strip passing the marker.</summary>
        public static readonly ResourcePath<SoundClip> CaseTick = new("Sounds/Skins/caseTick");

        /// <summary>The strip has stopped on the reward.</summary>
        public static readonly ResourcePath<SoundClip> Reward = new("Sounds/Skins/reward");
    }

    public static class Vehicles
    {
        public static readonly ResourcePath<SoundClip> Horn = new("Sounds/Vehicles/horn");
        public static readonly ResourcePath<SoundClip> Ignition = new("Sounds/Vehicles/ignition");
    }

    /// <summary>So many sounds numbered from 0, of which one is picked at random.</summary>
    private static ResourceFamily<SoundClip> Numbered(
        string pattern,
        int variants,
        [CallerFilePath] string file = "",
        [CallerLineNumber] int line = 0
    ) => new(pattern, [() => Enumerable.Range(0, variants).Cast<object>()], file, line);

    /// <summary>The frame toolkit's controls.</summary>
    public static class Gui
    {
        public static readonly ResourcePath<SoundClip> Button = new("Sounds/Gui/button");
        public static readonly ResourcePath<SoundClip> Slider = new("Sounds/Gui/slider");
    }

    /// <summary>
    /// The sale sound lies in the Gui folder, so here the class name does not give the folder.
    /// </summary>
    public static class Market
    {
        /// <summary>A sale or purchase has gone through.</summary>
        public static readonly ResourcePath<SoundClip> Sale = new("Sounds/Gui/sale");
    }
}
