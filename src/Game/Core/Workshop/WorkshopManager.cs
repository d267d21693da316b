namespace Quorzel.Mods;

/// <summary>The workshop items that start-up found.</summary>
public static class WorkshopManager
{
    public const string Folder = "/workshop/";

    public static List<WorkInfo> works { get; } = [];

    /// <summary>The item read last comes first.</summary>
    public static List<WorkInfo> GetAllOfType(string type) => [.. works.Where(item => item.workType == type).Reverse()];

    public static List<WorkInfo> GetQuests() => GetAllOfType("quest");

    public static List<WorkInfo> GetSpecial() => GetAllOfType("dialogue_text");

    /// <summary>The built-in language, whose id is empty, comes first.</summary>
    public static WorkInfo[] GetLocalization() => [new(EnglishTexts.Language), .. GetAllOfType("localization")];
}
