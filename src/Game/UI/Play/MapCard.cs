namespace Quorzel;

/// <summary>The world set-up screen's list of maps, and what it tells of the chosen one.</summary>
internal sealed class MapCard(ZizarovuPanel panel)
{
    private (LevelInfo? Map, Texture? Picture) shown;

    public void List(IReadOnlyList<LevelInfo> maps, int chosen, Action<int> choose)
    {
        var rows = panel.Object("Map_Container");
        rows.DestroyChildren();
        foreach (var (index, map) in maps.Index())
        {
            var button = panel.Spawn("Map_Button", rows).Get<Button>();
            button.SetCaption(RichText.Escape(map.name));
            button.IsSelected = index == chosen;
            button.Clicked += () => choose(index);
        }
    }

    public void Describe(LevelInfo? map)
    {
        panel.Widget<Label>("Map_Name_Text").Text = map is null
            ? TranslationManager.Do("No maps found")
            : Texts.LABEL_MAP + TranslationManager.Do(map.name);
        panel.Widget<Label>("Map_Description_Text").Text = map is null
            ? ""
            : TranslationManager.Do(string.IsNullOrEmpty(map.description) ? map.name : map.description);

        if (map != shown.Map)
            shown = (map, map is null ? null : PictureOf(map));
        panel.Widget<Picture>("Map_Image").Texture = shown.Picture;
    }

    private static Texture? PictureOf(LevelInfo map) =>
        DataFolder.ReadBytes($"{map.GetPath(fullPath: false)}/icon.png") is { } file ? Png.Decode(file) : null;
}
