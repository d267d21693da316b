using System.Text.Json;

namespace Quorzel;

/// <summary>The text form of grids and of the records that hold them. It refuses a null where a list or a cell belongs.</summary>
internal static class GridJson
{
    private static readonly JsonSerializerOptions Options = new(Json.Compact)
    {
        IgnoreReadOnlyProperties = true,
        RespectNullableAnnotations = true,
    };

    public static string Write<T>(T value) => JsonSerializer.Serialize(value, Options);

    public static T Read<T>(string text) =>
        JsonSerializer.Deserialize<T>(text, Options) ?? throw new JsonException($"The text is no {typeof(T).Name}.");
}
