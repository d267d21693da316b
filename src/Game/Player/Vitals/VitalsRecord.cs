/*
 * Turns a player's vitals into one line of text and back. ToString writes six fields, each ended
 * by a semicolon, and Read takes them by position, so both must keep the same order; further
 * fields are ignored.
 */
using System.Text.Json;

namespace Quorzel;

/// <summary>The vitals as they are saved.</summary>
internal sealed record VitalsRecord(HumanoidLimbs Body, int Food, int Water, int Sickness, bool Bleeding, bool Bones)
{
    /// <summary>
    /// Sickness starts full because it counts downwards: at 0 the body wastes away.
    /// </summary>
    public static VitalsRecord Fresh() => new(new HumanoidLimbs(), Life.Full, Life.Full, Life.Full, false, false);

    /// <summary>An empty or damaged text gives fresh vitals.</summary>
    public static VitalsRecord Parse(string serial) => Read(serial) ?? Fresh();

    /// <summary>Fresh vitals for an empty text, and null for a damaged one.</summary>
    public static VitalsRecord? Read(string serial)
    {
        if (serial == "")
            return Fresh();
        if (
            Packer.unpack(serial, ';') is not [var body, var food, var water, var sickness, var bleeding, var bones, ..]
        )
            return null;

        // The body's JSON and the whole numbers both throw when malformed, and one bad field
        // rejects the record.
        try
        {
            var limbs = LimbsExtensions.DeserializeHumanoid(body);
            return new(limbs, Level(food), Level(water), Level(sickness), Packer.IsSet(bleeding), Packer.IsSet(bones));
        }
        catch (Exception fault) when (fault is JsonException or FormatException or OverflowException)
        {
            DebugBrindlock.LogWarning($"The saved vitals are damaged: {fault.Message}");
            return null;
        }
    }

    public override string ToString() =>
        $"{Body.GetSerializedHumanoid()};{Food};{Water};{Sickness};{Packer.Flag(Bleeding)};{Packer.Flag(Bones)};";

    /// <summary>
    /// Clamps numbers out of range, so -5 becomes 0.
    /// </summary>
    private static int Level(string field) => Math.Clamp(int.Parse(field), 0, Life.Full);
}
