/*
 * Fills the list of maps and shows the name, description and picture of the chosen one. List
 * builds the buttons and reports a click by its index through the callback; it does not call
 * Describe, so the caller has to do both when the choice changes.
 */
namespace Quorzel;

/// <summary>The world set-up screen's list of maps, and what it tells of the chosen one.</summary>
internal sealed class MapCard(ZizarovuPanel panel)
{
    /// <summary>
    /// The map described last and its picture, kept so that the icon is read and decoded again only
    /// when the map differs. It starts as null for both, which already fits the case of no map.
    /// </summary>
    private (LevelInfo? Map, Texture? Picture) shown;

    public void List(IReadOnlyList<LevelInfo> maps, int chosen, Action<int> choose)
    {
        var rows = panel.Object(MenuPanels.Singleplayer.MapContainer);
        rows.DestroyChildren();
        foreach (var (index, map) in maps.Index())
        {
            var button = panel.Spawn(MenuPanels.Singleplayer.MapButtonRow, rows).Get<Button>();
            button.SetCaption(RichText.Escape(map.name));
            button.IsSelected = index == chosen;
            button.Clicked += () => choose(index);
        }
    }

    /// <param name="whenNone">What to tell when no map is chosen, if anything.</param>
    public void Describe(LevelInfo? map, TextKey? whenNone)
    {
        panel.Widget<Label>(MenuPanels.Singleplayer.MapNameText).Text = map is null
            ? TranslationManager.Do(TextKeys.NoMaps)
            : Texts.LABEL_MAP + TranslationManager.Do(map.name);
        // A map without a description shows its name here instead.
        panel.Widget<Label>(MenuPanels.Singleplayer.MapDescriptionText).Text = map is null
            ? (whenNone is null ? "" : TranslationManager.Do(whenNone))
            : TranslationManager.Do(string.IsNullOrEmpty(map.description) ? map.name : map.description);

        if (map != shown.Map)
            shown = (map, map is null ? null : PictureOf(map));
        panel.Widget<Picture>(MenuPanels.Singleplayer.MapImage).Texture = shown.Picture;
    }

    /// <summary>
    /// When no bytes come back for the icon, the picture is null and nothing is decoded.
    /// </summary>
    private static Texture? PictureOf(LevelInfo map) =>
        DataFolder.ReadBytes($"{map.GetPath(fullPath: false)}/icon.png") is { } file ? Png.Decode(file) : null;
}
