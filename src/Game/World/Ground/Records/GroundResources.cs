using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quorzel;

/// <summary>The contents of a map's Terrain/Resources.dat.</summary>
[JsonConverter(typeof(CaseSensitive))]
public sealed class GroundResources
{
    public GroundResource[] groundResources { get; set; } = [];

    /// <summary>A resource has both "layers" and "Layers", which the game's usual options cannot tell apart.</summary>
    private sealed class CaseSensitive : JsonConverter<GroundResources>
    {
        private static readonly JsonSerializerOptions Exact = new(Json.Compact) { PropertyNameCaseInsensitive = false };

        public override GroundResources Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            new() { groundResources = JsonSerializer.Deserialize<Stored>(ref reader, Exact)!.groundResources };

        public override void Write(Utf8JsonWriter writer, GroundResources value, JsonSerializerOptions options) =>
            JsonSerializer.Serialize(writer, new Stored(value.groundResources), Exact);

        private sealed record Stored(GroundResource[] groundResources);
    }
}
