using System.Globalization;

namespace Quorzel;

/// <summary>One living creature in a save.</summary>
/// <param name="Name">A random person's name, which follows its places; "" for a creature without one, as in older saves.</param>
public sealed record CreatureRecord(
    string Id,
    int Rep,
    string Kit,
    int Health,
    Vector3 Position,
    Vector3 Home,
    string Name = ""
)
{
    private const int PlaceFields = 6;

    public static CreatureRecord Of(AI creature) =>
        new(
            creature.id,
            creature.rep,
            (creature as IHuman)?.Kit ?? "",
            creature.health,
            creature.Transform.Position,
            creature.spawnPosition,
            NameOf(creature)
        );

    /// <summary>Null for a text that is no record of a living creature.</summary>
    public static CreatureRecord? Parse(string text) =>
        Packer.unpack(text, ':') is [var id, var rep, var kit, var health, .. var rest]
        && rest.Length is PlaceFields or PlaceFields + 1
        && int.TryParse(rep, CultureInfo.InvariantCulture, out var repValue)
        && int.TryParse(health, CultureInfo.InvariantCulture, out var healthValue)
        && healthValue > 0
        && Point(rest[..3]) is { } position
        && Point(rest[3..PlaceFields]) is { } home
            ? new CreatureRecord(
                id,
                repValue,
                kit,
                healthValue,
                position,
                home,
                rest.ElementAtOrDefault(PlaceFields) ?? ""
            )
            : null;

    public override string ToString() =>
        string.Create(
            CultureInfo.InvariantCulture,
            $"{Id}:{Rep}:{Kit}:{Health}:{Fields(Position)}{Fields(Home)}{(Name == "" ? "" : Name + ":")};"
        );

    /// <summary>A name that would break the record's fields is not kept, and the person draws a new one.</summary>
    private static string NameOf(AI creature) =>
        creature.Entity.Find<DialogueTrigger>() is { _isRandomNpc: true, dialogueId: var name }
        && !name.Contains(':')
        && !name.Contains(';')
            ? name
            : "";

    private static string Fields(Vector3 point) =>
        $"{point.X.ToFlooredText()}:{point.Y.ToFlooredText()}:{point.Z.ToFlooredText()}:";

    private static Vector3? Point(string[] fields)
    {
        var point = new Vector3(Array.ConvertAll(fields, NumberText.NumberOrNaN));
        return MapFolder.IsPlausible(point) ? point : null;
    }
}
