namespace Quorzel;

/// <summary>An array as the JSON object {"Items": [...]}.</summary>
public static class JsonHelper
{
    public static T[] FromJson<T>(string json) => Json.Read<Wrapper<T>>(json)?.Items ?? [];

    public static string ToJson<T>(T[] array, bool prettyPrint = false) =>
        Json.Write(new Wrapper<T>(array), prettyPrint);

    private sealed record Wrapper<T>(T[]? Items);
}
