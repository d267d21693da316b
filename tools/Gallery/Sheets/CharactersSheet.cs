/*
 * Draws a grid of people who each show off one item or style, in runs of outfits, hats, vests,
 * backpacks, hair and faces. Draw hands the ids, camera and dressing step of each run to its local
 * Add, which builds, dresses, photographs and destroys one person per wanted id. The cells of a
 * run therefore differ only in what the id changes. CreatePerson supplies the base outfit under
 * it, and the clips sheet starts from the same person.
 */
namespace Quorzel.Gallery;

public sealed class CharactersSheet : Sheet
{
    private const int Columns = 11;
    private const int CellWidth = 168;
    private const int CellHeight = 250;

    /// <summary>Trousers have the id of their shirt, plus this.</summary>
    private const int ShirtToTrousers = 1000;

    private static readonly Shot Whole = new(new(-1.7f, 1.3f, 4.2f), 0.98f, 26f);
    private static readonly Shot Chest = new(new(-1.1f, 1.6f, 2.4f), 1.38f, 26f);
    private static readonly Shot Back = new(new(-1.8f, 1.6f, -2.2f), 1.38f, 26f);
    private static readonly Shot Head = new(new(-0.9f, 1.9f, 1.4f), 1.76f, 26f);
    private static readonly Shot Face = new(new(-0.25f, 1.8f, 1.2f), 1.76f, 24f);

    public override string Name => "characters";
    public override string Description => "every outfit, hat, vest, backpack, hair style and face on a body";

    public override Texture Draw(string[] filters)
    {
        using var studio = new Studio();
        var sheet = new ContactSheet(Columns);
        Add(
            "outfit",
            Items(ItemType.Shirt),
            Whole,
            (body, id) => (body.shirt, body.pants) = (id, id + ShirtToTrousers)
        );
        Add("hat", Items(ItemType.Hat), Head, (body, id) => body.hat = id);
        Add("vest", Items(ItemType.Vest), Chest, (body, id) => body.vest = id);
        Add("backpack", Items(ItemType.Backpack), Back, (body, id) => body.backpack = id);
        Add("hair", HairStyles.HAIRS, Head, (body, id) => body.hair = id);
        Add("face", FaceStyles.FACES, Face, (body, id) => body.face = id);
        return sheet.Compose();

        void Add(string kind, IEnumerable<int> ids, Shot shot, Action<Character, int> dress)
        {
            // The filter is tried on the caption, so "hat" takes the whole run, while "hat 1" also
            // takes hat 10.
            foreach (var id in ids.Where(id => IsWanted($"{kind} {id}", filters)))
            {
                // Skin cycles through 1 to 4 and hair colour through 0 to 4 with the id: id 7
                // gives 1 + 3 = 4 and 2.
                var body = CreatePerson();
                (body.skinColor, body.hairColor) = (1 + id % 4, id % 5);
                // Comes after the base outfit, so that it overrides it, and before wear(), which
                // acts on the fields as they then stand.
                dress(body, id);
                body.wear();
                studio.Run(0.1f);
                sheet.Add(
                    $"{kind} {id}",
                    studio.View(shot.From, Vector3.Up * shot.Height, CellWidth, CellHeight, shot.FieldOfView)
                );
                body.Entity.DestroyNow();
            }
        }
    }

    /// <summary>Somebody in the starting outfit, who is yet to be told to wear it.</summary>
    internal static Character CreatePerson()
    {
        var body = Content.Instantiate("Characters/person").Get<Character>();
        (body.shirt, body.pants, body.hair, body.skinColor) = (
            ItemIds.BuckskinShirt,
            ItemIds.BuckskinTrousers,
            HairStyles.HAIRS[0],
            3
        );
        return body;
    }

    private static IEnumerable<int> Items(int type) => ItemSheet.Rows.Keys.Where(id => ItemType.getType(id) == type);

    /// <summary>
    /// From is where the camera stands, and Height is how far up the vertical axis it looks.
    /// </summary>
    private sealed record Shot(Vector3 From, float Height, float FieldOfView);
}
