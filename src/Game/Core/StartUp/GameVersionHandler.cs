namespace Quorzel;

/// <summary>Sends a player whose game is not the download page's version to the site. A failed check says nothing.</summary>
public sealed class GameVersionHandler : Component
{
    private const string Marker = "[game-update-version]";
    private const float NoticeDelaySeconds = 1.5f;
    private const float QuitDelaySeconds = 10f;

    /// <summary>The game is about to quit, and the title must stay closed.</summary>
    public static bool IsOutOfDate { get; private set; }

    protected override void OnStart() => Run(Check());

    private static IEnumerable<Wait> Check()
    {
        var page = Http.Get(Services.Current.downloadPage);
        yield return page.Done;
        if (!page.Answer.Succeeded || Packer.unpack(page.Answer.Text, Marker) is not [_, var version, ..])
            yield break;

        Log.Info("Current version: " + version);
        if (version == Texts.VERSION_ID)
            yield break;

        IsOutOfDate = true;
        StartUpNews.GoOutOfDate();
        yield return Wait.Seconds(NoticeDelaySeconds);

        StartUpNews.Fail(TranslationManager.Do(TextKeys.OldVersion));
        Device.Current.OpenLink(Services.Current.site);
        yield return Wait.Seconds(QuitDelaySeconds);
        Stage.Current.RequestQuit();
    }
}
