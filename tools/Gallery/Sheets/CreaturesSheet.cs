/*
 * Draws the zombies in their outfits, then close-ups and clips of one civilian zombie, then a deer
 * and a crow. Draw walks through these groups in turn, using two local functions that share its
 * studio and sheet: Create puts a creature in the studio, and Add poses and photographs it if its
 * caption is wanted. A creature serves for as many cells as needed and is destroyed before the
 * next one is created, so that two never stand in one picture.
 */
using Quorzel.Engine.Animation;

namespace Quorzel.Gallery;

public sealed class CreaturesSheet : Sheet
{
    private const int Columns = 8;
    private const int CellWidth = 230;
    private const int CellHeight = 290;
    private const float FieldOfView = 26f;
    private const string Folder = "Prefabs/Game/";

    /// <summary>
    /// Each shot is a camera position and the height on the vertical axis it looks at; the field of
    /// view is the same for all, so distance alone sets how large a creature appears.
    /// </summary>
    private static readonly Shot Whole = new(new(-2f, 1.5f, 4.4f), 0.98f);
    private static readonly Shot Side = new(new(-5.2f, 1.5f, 2.4f), 0.9f);
    private static readonly Shot Face = new(new(-0.4f, 1.65f, 1.9f), 1.6f);
    private static readonly Shot Flank = new(new(-6.2f, 1.8f, 3.4f), 1f);
    private static readonly Shot Above = new(new(-2f, 3f, 2.6f), 0f);

    /// <summary>
    /// The first name is also the model for the face and clip cells, so reordering the list changes
    /// those too.
    /// </summary>
    private static readonly string[] Zombies =
    [
        "civilianZombie",
        "farmerZombie",
        "farmerZombie_0",
        "firemanZombie",
        "firemanZombie_0",
        "policeZombie",
        "policeZombie_0",
        "policeZombie_1",
        "militaryZombie",
        "militaryZombie_0",
        "militaryZombie_1",
    ];

    /// <summary>Each with the share of its length at which it is shown.</summary>
    private static readonly (string Clip, float Share)[] ZombieClips =
    [
        ("idle_0", 0f),
        ("idle_2", 0f),
        ("walk_0", 0f),
        ("walk_1", 0.22f),
        ("move_0", 0.34f),
        ("move_1", 0.67f),
        ("move_2", 0f),
        ("attack_0", 0.05f),
        ("attack_1", 0.4f),
        ("attack_2", 0.4f),
        ("stun_0", 0.2f),
        ("rise", 0.2f),
        ("rise", 0.45f),
        ("rise", 0.72f),
    ];

    /// <summary>
    /// Shares work as for the zombies, so 1 shows the clip at its very end.
    /// </summary>
    private static readonly (string Clip, float Share)[] DeerClips =
    [
        ("idle", 0.08f),
        ("idle", 0.4f),
        ("move", 0f),
        ("move", 0.27f),
        ("move", 0.76f),
        ("rise", 0.62f),
        ("dead", 1f),
    ];

    public override string Name => "creatures";
    public override string Description => "every zombie in every outfit, their clips, the deer and a crow";

    public override Texture Draw(string[] filters)
    {
        using var studio = new Studio();
        var sheet = new ContactSheet(Columns);
        foreach (var name in Zombies)
        {
            // Built even when the filters leave it out, since its outfits can be read only from
            // the live creature.
            var zombie = Create(Folder + name);
            var look = zombie.FindBelow<ZombieLook>()!;
            foreach (var outfit in look.Outfits)
            {
                look.Wear(outfit);
                // The walk clip follows the zombie's own animset: 1 plays walk_1. Every outfit of
                // a prefab has the same caption, so a filter takes all of them or none.
                Add(name, zombie, $"walk_{zombie.Get<Zombie>().animset}", 0f, Whole);
            }
            zombie.DestroyNow();
        }

        var civilian = Create(Folder + Zombies[0]);
        Add("face", civilian, "move_0", 0.4f, Face);
        Add("face", civilian, "attack_1", 0.1f, Face);
        // The caption is the bare clip name, so "rise" takes the three zombie cells and, through
        // "deer rise", the deer's as well.
        foreach (var (clip, share) in ZombieClips)
            Add(clip, civilian, clip, share, Side);
        civilian.DestroyNow();

        var deer = Create(Folder + "deer");
        foreach (var (clip, share) in DeerClips)
            Add($"deer {clip}", deer, clip, share, Flank);
        deer.DestroyNow();

        var crow = Create("Creatures/crow");
        // Raised a quarter of a unit, as the camera of this shot looks down at the origin.
        crow.Transform.Position = Vector3.Up / 4f;
        Add("crow", crow, "soar", 0f, Above);
        return sheet.Compose();

        Entity Create(string template)
        {
            var creature = Content.Instantiate(template);
            // The studio runs here, ahead of Add, so that the sampled pose is set after this time
            // has passed.
            studio.Run(0.1f);
            return creature;
        }

        void Add(string caption, Entity creature, string clip, float share, Shot shot)
        {
            if (!IsWanted(caption, filters))
                return;

            var player = creature.FindBelow<AnimationPlayer>()!;
            // Turns the share into a time: 0.22 of a clip two seconds long is 0.44 seconds.
            player.Sample(clip, share * player.LengthOf(clip));
            sheet.Add(caption, studio.View(shot.From, Vector3.Up * shot.Height, CellWidth, CellHeight, FieldOfView));
        }
    }

    private sealed record Shot(Vector3 From, float Height);
}
