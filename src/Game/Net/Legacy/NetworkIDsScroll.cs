/*
 * Downloads a page once at the start, cuts the id list out of it, and clones a hidden template
 * button for each id; a click passes that id to NetworkIDManager and asks for a reload.
 */
namespace Quorzel;

/// <summary>Offers one button for each application id that the download page lists.</summary>
public sealed class NetworkIDsScroll : Component
{
    private const string Marker = "[AppIds]";
    private const int CaptionLength = 5;

    public string[] _networkIDs = [];
    public Entity _optionParent = null!;
    public Entity _templateOption = null!;

    public void GetIDs() => Run(Download());

    protected override void OnStart()
    {
        _templateOption.IsActive = false;
        GetIDs();
    }

    private IEnumerable<Wait> Download()
    {
        var call = Http.Get(Services.Current.downloadPage);
        yield return call.Done;
        DebugBrindlock.Log(call.Answer.Succeeded ? "Added IDs" : call.Answer.Error);
        // The list is the text between the first two markers, or all that follows a lone one.
        // Without a marker the split gives a single piece, and no buttons are added.
        if (!call.Answer.Succeeded || call.Answer.Text.Split(Marker) is not [_, var listed, ..])
            yield break;

        _networkIDs = listed.Split(' ');
        Array.ForEach(_networkIDs, AddOption);
    }

    private void AddOption(string id)
    {
        var option = _templateOption.Clone(_optionParent);
        var button = option.Get<Button>();
        // Only the caption is shortened, "abcdefgh" to "defgh"; the click passes the whole id.
        button.SetCaption(RichText.Escape(id[Math.Max(0, id.Length - CaptionLength)..]));
        button.Clicked += () => NetworkIDManager.Instance?.ChooseNetwork(id, true, "");
        option.IsActive = true;
    }
}
