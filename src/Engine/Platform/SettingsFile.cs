/*
 * Holds the settings in memory as strings and mirrors them to one JSON file in the data folder.
 * The constructor loads them, the indexer changes them and marks them dirty, and Flush, called at
 * frame end and at shutdown, writes the whole set if anything changed.
 */
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Quorzel.Engine.Platform;

/// <summary>The values behind <see cref="SettingsStore"/>. They are written at the end of a frame that changed them.</summary>
internal sealed class SettingsFile : StageSystem
{
    private const string FileName = "settings.json";

    private static readonly JsonSerializerOptions Format = new()
    {
        WriteIndented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private readonly SortedDictionary<string, string> values = new(StringComparer.Ordinal);
    private bool isDirty;

    public SettingsFile()
    {
        try
        {
            using var document = JsonDocument.Parse(DataFolder.ReadText(FileName) ?? "{}");
            // Values become text whatever their JSON type: 3 loads as "3" and is written back as a
            // string.
            foreach (var setting in document.RootElement.EnumerateObject())
                values[setting.Name] = setting.Value.ToString();
        }
        catch (Exception exception)
            when (exception is JsonException or InvalidOperationException or UnauthorizedAccessException)
        {
            DataFolder.SetAside(FileName, exception.Message);
        }
    }

    /// <summary>Null stands for a key that is not there.</summary>
    public string? this[string key]
    {
        get => values.GetValueOrDefault(key);
        set
        {
            // Compared before the change below; setting an equal value, or null for a missing key,
            // causes no write.
            isDirty |= this[key] != value;
            if (value is null)
                values.Remove(key);
            else
                values[key] = value;
        }
    }

    public void Flush()
    {
        if (!isDirty)
            return;

        // Cleared first, so a write that throws is not repeated until another value changes.
        isDirty = false;
        DataFolder.WriteText(FileName, JsonSerializer.Serialize(values, Format));
    }

    protected internal override void EndFrame() => Flush();

    protected internal override void Shutdown() => Flush();
}
