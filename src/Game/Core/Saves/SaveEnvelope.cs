namespace Quorzel.Saves;

/// <summary>The frame of a saved payload: version numbers, then the masked payload, each followed by '_'.</summary>
internal readonly struct SaveEnvelope(params int[] header)
{
    private const char Terminator = '_';

    public static SaveEnvelope ForPlayer(int version) => new(MasterSettings.MASTERSETTINGS_VERSION, version);

    public static SaveEnvelope ForMap(int version) =>
        new(MasterSettings.MASTERSETTINGS_VERSION, version, Maps.MAP_VERSION);

    public string Wrap(string payload) =>
        $"{string.Join(Terminator, header)}{Terminator}{Sneaky.sneak(payload)}{Terminator}";

    /// <summary>The payload is empty when nothing was saved or other versions saved it, and null when the value is damaged.</summary>
    public string? Unwrap(string value)
    {
        if (value == "")
            return "";
        if (value[^1] != Terminator || Packer.unpack(value, Terminator) is not [_, _, .., var masked] fields)
            return null;
        if (!Sneaky.IsMasked(masked) || !fields[..^1].All(field => int.TryParse(field, out _)))
            return null;

        return fields[..^1].Select(int.Parse).SequenceEqual(header) ? Sneaky.expose(masked) : "";
    }
}
