using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quorzel;

/// <summary>The game's one way with JSON: public fields and properties under their own names, read in any case.</summary>
public static class Json
{
    public static readonly JsonSerializerOptions Compact = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        NumberHandling = JsonNumberHandling.AllowReadingFromString | JsonNumberHandling.AllowNamedFloatingPointLiterals,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>The same bytes on every system, since peers compare the hashes of map files.</summary>
    public static readonly JsonSerializerOptions Indented = new(Compact) { WriteIndented = true, NewLine = "\n" };

    public static string Write<T>(T value, bool indented = false) =>
        JsonSerializer.Serialize(value, indented ? Indented : Compact);

    /// <summary>Throws a <see cref="JsonException"/> when the text is no such record.</summary>
    public static T? Read<T>(string json) => JsonSerializer.Deserialize<T>(json.AsSpan().TrimStart('\uFEFF'), Compact);

    /// <summary>Null when the text is no such record.</summary>
    public static T? TryRead<T>(string? json)
        where T : class
    {
        try
        {
            return string.IsNullOrEmpty(json) ? null : Read<T>(json);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
