/*
 * Photographs people in three passes: every kit of every faction, a list of animation clips, and a
 * camp with sitters. The first two passes reuse one person, who is dressed anew or handed another
 * item before each picture. Dress turns the text fields of a kit into the looks of a character,
 * and the local Add poses the person and takes the picture if its caption is wanted. The person is
 * destroyed before the camp is built, as all share the scene of one studio.
 */
using System.Globalization;
using Quorzel.Engine.Animation;

namespace Quorzel.Gallery;

public sealed class PeopleSheet : Sheet
{
    private const int Columns = 8;
    private const int CellWidth = 230;
    private const int CellHeight = 290;
    private const float FieldOfView = 26f;
    private const int CampSeats = 4;

    /// <summary>
    /// The camera stands at the first vector and looks at the point this many metres above the
    /// origin, so a body has to stand at the origin to be in the middle.
    /// </summary>
    private static readonly Shot Whole = new(new(-2f, 1.5f, 4.4f), 0.98f);
    private static readonly Shot Side = new(new(-5.2f, 1.5f, 2.4f), 0.9f);
    private static readonly Shot Camp = new(new(-5f, 3.4f, 6.5f), 0.3f);

    /// <summary>
    /// Inside this class the plain name Factions means this field, so the enum's values need their
    /// namespace. The index of an entry in Tiers is the tier, and one entry holds several kits in
    /// one string.
    /// </summary>
    private static readonly (Factions Faction, string[] Tiers)[] Factions =
    [
        (Quorzel.Factions.Survivors, FactionStats.survivorsKits),
        (Quorzel.Factions.Military, FactionStats.policeKits),
        (Quorzel.Factions.Bandits, FactionStats.banditsKits),
        (Quorzel.Factions.Hoy, FactionStats.hoysKits),
        (Quorzel.Factions.Dolya, FactionStats.dolyaKits),
    ];

    /// <summary>Each with the share of its length at which it is shown, and the item held.</summary>
    private static readonly (string Clip, float Share, int Item)[] Clips =
    [
        ("standIdleGun", 0f, 7001),
        ("standIdleRifle", 0f, 7009),
        ("standIdleItem", 0f, 8016),
        ("standMoveGun", 0.3f, 7009),
        ("standMoveItem", 0.6f, 8016),
        ("standMelee", 0.4f, 8016),
        ("crouchIdleBasic", 0f, 14031),
        ("slavSquat", 0f, -1),
        ("surrender_short", 0f, -1),
        ("dead", 1f, -1),
    ];

    public override string Name => "people";
    public override string Description => "every faction in every kit, their clips, and a camp";

    public override Texture Draw(string[] filters)
    {
        using var studio = new Studio();
        var sheet = new ContactSheet(Columns);
        var person = Create("Characters/person");
        foreach (var (faction, tiers) in Factions)
        {
            for (var tier = 0; tier < tiers.Length; tier++)
            {
                foreach (var kit in tiers[tier].Split(FactionStats.KitSeparator))
                {
                    // The person is dressed even if the caption is then filtered out; only posing
                    // and drawing are skipped.
                    Dress(person, kit.Split(FactionStats.FieldSeparator));
                    // Kits of one tier share a caption, so a filter picks or drops them together.
                    Add($"{faction} {tier}", person, "standIdleGun", 0f, Whole);
                }
            }
        }

        // The clips are all shown on the first kit of the bandits' lowest tier, whatever the loop
        // above left on the person.
        Dress(
            person,
            FactionStats.banditsKits[0].Split(FactionStats.KitSeparator)[0].Split(FactionStats.FieldSeparator)
        );
        foreach (var (clip, share, item) in Clips)
        {
            person.Get<Character>().item = item;
            // Changing the item field is followed by wear(), as in Dress, so that the body is
            // rebuilt with it.
            person.Get<Character>().wear();
            Add(clip, person, clip, share, Side);
        }
        // A view takes in the whole scene, so the person would otherwise be in the camp's picture
        // too.
        person.DestroyNow();

        if (IsWanted("camp", filters))
            sheet.Add("camp", DrawCamp(studio));
        return sheet.Compose();

        Entity Create(string template)
        {
            var made = Content.Instantiate(template);
            // Gives the new entity a few ticks before anything is asked of its components.
            studio.Run(0.1f);
            return made;
        }

        void Add(string caption, Entity body, string clip, float share, Shot shot)
        {
            if (!IsWanted(caption, filters))
                return;

            var player = body.FindBelow<AnimationPlayer>()!;
            // Sample takes a time, not a share: 0.3 of a clip of two seconds is sampled at 0.6
            // seconds. No game time passes before the picture, so the pose holds.
            player.Sample(clip, share * player.LengthOf(clip));
            sheet.Add(caption, studio.View(shot.From, Vector3.Up * shot.Height, CellWidth, CellHeight, FieldOfView));
        }
    }

    /// <summary>Four people of a faction each at a seat of a fire, as they sit at night.</summary>
    private static Texture DrawCamp(Studio studio)
    {
        var camp = Content.Instantiate("Level/npc/camp");
        // A camp with fewer seats simply gets fewer sitters, as the loops below count what was
        // found.
        var seats = camp.Children.Where(child => child.Name == CampfireManager.SeatName).Take(CampSeats).ToList();
        var sitters = new List<Entity>();
        for (var i = 0; i < seats.Count; i++)
        {
            var sitter = Content.Instantiate("Characters/person");
            sitter.Transform.SetPose(seats[i].Transform.Position, seats[i].Transform.Rotation);
            // The first kit of the lowest tier of each faction in turn; the remainder starts the
            // factions over if there are ever more seats than factions.
            var kits = Factions[i % Factions.Length].Tiers[0].Split(FactionStats.KitSeparator);
            Dress(sitter, kits[0].Split(FactionStats.FieldSeparator));
            sitters.Add(sitter);
        }
        // The ticks come before the posing, so that they cannot carry the sampled clips onward.
        studio.Run(0.1f);
        for (var i = 0; i < sitters.Count; i++)
        {
            var player = sitters[i].FindBelow<AnimationPlayer>()!;
            // Even seats crouch and odd ones squat, so neighbours differ.
            player.Sample(i % 2 == 0 ? "crouchIdleBasic" : "slavSquat", 0f);
        }

        // The wider angle, 26 × 1.6 = 41.6 degrees, takes in the whole group rather than one body.
        var view = studio.View(Camp.From, Vector3.Up * Camp.Height, CellWidth, CellHeight, FieldOfView * 1.6f);
        sitters.ForEach(sitter => sitter.DestroyNow());
        camp.DestroyNow();
        return view;
    }

    /// <summary>
    /// Expects at least eleven whole numbers, in the order used below. Field 8 is not read here. A
    /// missing or malformed field throws, so a bad kit stops the sheet rather than giving a wrong
    /// picture.
    /// </summary>
    private static void Dress(Entity body, string[] kit)
    {
        var character = body.Get<Character>();
        int Field(int i) => int.Parse(kit[i], CultureInfo.InvariantCulture);
        (character.face, character.shirt, character.pants, character.hat) = (Field(0), Field(1), Field(2), Field(3));
        (character.hair, character.backpack, character.vest, character.item) = (Field(4), Field(5), Field(6), Field(7));
        (character.skinColor, character.hairColor) = (Field(9), Field(10));
        // Called once, after all fields are set, so that the outfit is put on as a whole.
        character.wear();
    }

    private sealed record Shot(Vector3 From, float Height);
}
