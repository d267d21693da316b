using System.Globalization;

namespace Quorzel;

/// <summary>One living creature in a save.</summary>
public sealed record CreatureRecord(string Id, int Rep, string Kit, int Health, Vector3 Position, Vector3 Home)
{
    public static CreatureRecord Of(AI creature) =>
        new(
            creature.id,
            creature.rep,
            (creature as IHuman)?.Kit ?? "",
            creature.health,
            creature.Transform.Position,
            creature.spawnPosition
        );

    /// <summary>Null for a text that is no record of a living creature.</summary>
    public static CreatureRecord? Parse(string text) =>
        Packer.unpack(text, ':') is [var id, var rep, var kit, var health, .. { Length: 6 } places]
        && int.TryParse(rep, CultureInfo.InvariantCulture, out var repValue)
        && int.TryParse(health, CultureInfo.InvariantCulture, out var healthValue)
        && healthValue > 0
        && Point(places[..3]) is { } position
        && Point(places[3..]) is { } home
            ? new CreatureRecord(id, repValue, kit, healthValue, position, home)
            : null;

    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"{Id}:{Rep}:{Kit}:{Health}:{Fields(Position)}{Fields(Home)};");

    private static string Fields(Vector3 point) =>
        $"{point.X.ToFlooredText()}:{point.Y.ToFlooredText()}:{point.Z.ToFlooredText()}:";

    private static Vector3? Point(string[] fields)
    {
        var point = new Vector3(Array.ConvertAll(fields, NumberText.NumberOrNaN));
        return MapFolder.IsPlausible(point) ? point : null;
    }
}
