namespace Quorzel;

/// <summary>
/// The object panel's browser of placeable assets: the resource folders at the top level, and inside one its assets whose
/// names hold the search text. A click on an asset hands it to <paramref name="choose"/>.
/// </summary>
internal sealed class AssetBrowser(ZizarovuPanel window, Action<EditorAsset> choose)
{
    /// <summary>For each resource folder, in its order, the placeable templates found under it; found once.</summary>
    public static IReadOnlyList<IReadOnlyList<EditorAsset>> Assets { get; private set; } = [];

    /// <summary>The folder shown: its path, or empty at the top level.</summary>
    public string Folder { get; private set; } = "";

    /// <summary>Its index, or −1 at the top level.</summary>
    public int FolderId { get; private set; } = -1;

    public string Search { get; private set; } = "";

    /// <summary>Finds the assets if they never were, and hears the search field, which starts empty.</summary>
    public void Start()
    {
        if (Assets.Count == 0)
            Assets = EditorAssets.Load();

        var search = window.Widget<TextField>(ObjectPanel.SearchInput);
        search.Text = "";
        search.Changed += Filter;
    }

    public void Filter(string text)
    {
        Search = text;
        Show();
    }

    /// <summary>Rebuilds the slots: the folders at the top level, or one folder's assets that match the search.</summary>
    public void Show()
    {
        var content = window.Object(ObjectPanel.AssetsContent);
        foreach (var slot in content.Children.ToArray())
            slot.Destroy();
        content.Parent?.Find<ScrollView>()?.Offset = Vector2.Zero;

        if (FolderId < 0)
            ShowFolders();
        else
            ShowAssets(Assets[FolderId]);
    }

    private void ShowFolders()
    {
        for (var i = 0; i < ResourcesBrindlock.resourcesPaths.Count; i++)
        {
            var (folder, index) = (ResourcesBrindlock.resourcesPaths[i], i);
            AddSlot(folder.Name, ObjectPanel.FolderIcon, () => Open(folder.Path, index));
        }
    }

    private void ShowAssets(IReadOnlyList<EditorAsset> folder)
    {
        AddSlot("Back", ObjectPanel.BackIcon, () => Open("", -1));
        foreach (var asset in EditorAssets.Matching(folder, Search))
        {
            var slot = AddSlot(asset.Name, ObjectPanel.FolderIcon, () => choose(asset));
            if (AssetIcons.Of(asset) is { } painted)
            {
                var picture = slot.AllBelow<Picture>().ElementAt(1);
                (picture.Texture, picture.Color) = (painted, Color.White);
            }
        }
    }

    private void Open(string path, int index)
    {
        (Folder, FolderId) = (path, index);
        Show();
    }

    private Entity AddSlot(string text, string icon, Action clicked)
    {
        var slot = window.Spawn(ObjectPanel.SlotTemplate, window.Object(ObjectPanel.AssetsContent));
        slot.Name = text;
        slot.FindBelow<Label>()!.Text = text;
        slot.AllBelow<Picture>().ElementAt(1).SetImage(icon);
        slot.Get<Button>().Clicked += clicked;
        return slot;
    }
}
