namespace Quorzel;

/// <summary>The registry of the panels that exist, in the order in which they were made.</summary>
public static class ZizarovuManager
{
    public static readonly List<ZizarovuPanel> panels = [];

    public static ZizarovuPanel? GetPanel(string key) => FindPanel(panels, key);

    public static ZizarovuPanel? FindPanel(IEnumerable<ZizarovuPanel> panels, string key) =>
        panels.FirstOrDefault(panel => panel.GetKey() == key);

    /// <summary>The panel of a screen, which has to be there.</summary>
    public static ZizarovuPanel Require(string key) =>
        GetPanel(key) ?? throw new InvalidOperationException($"There is no panel '{key}'.");
}
