namespace Quorzel;

/// <summary>
/// The case opening: a strip of cards drawn from the case's slots spins to a stop with the reward under the marker, above
/// the cards of everything the case may hold. The spin runs on the account object, so leaving the screen does not stop it.
/// </summary>
public sealed class CaseOpeningUI
{
    /// <summary>Cards in the strip; five show at once, and the spin ends with the last five in view.</summary>
    public const int StripCards = 40;

    /// <summary>Where the reward lies, counted from the strip's end: the middle of the last five cards, under the marker.</summary>
    public const int RewardFromEnd = 3;

    private const float StartPauseSeconds = 1f;
    private const float ShortestSpinSeconds = 15f;
    private const float LongestSpinSeconds = 25f;
    private const float EndPauseSeconds = 3f;
    private const float MarkerShare = 0.5f;

    private static ZizarovuPanel? panel;
    private static ScrollView view = null!;
    private static Entity[] strip = [];

    public CaseOpeningUI()
    {
        panel = ZizarovuManager.Require(SkinPanels.Reward.Panel);
        panel.visible = false;
        view = panel.Widget<ScrollView>(SkinPanels.Reward.Scroll);
        var container = panel.Object(SkinPanels.Reward.CaseContainer);
        strip = [.. Enumerable.Range(0, StripCards).Select(_ => panel.Spawn(SkinPanels.Reward.ItemRow, container))];
        Listening.Start(typeof(CaseOpeningUI));
    }

    /// <summary>How far the strip has spun, from 0 at its start to 1 with the reward under the marker.</summary>
    public static float scroll { get; private set; }

    /// <summary>The card that stops under the marker.</summary>
    public static Entity RewardCard => strip[^RewardFromEnd];

    public static bool IsOpen => panel.Exists() && panel.IsShown;

    /// <summary>Shows the strip and spins it; without the menus, as in a game, the flow goes straight on.</summary>
    [Hears(typeof(CaseOpening), nameof(CaseOpening.onPresent))]
    public static void OpenCaseUI(IReadOnlyList<string> slots, int reward, Action onClose)
    {
        if (!panel.Exists() || Account.Host is not { } host)
        {
            onClose();
            return;
        }

        panel.Open();
        var contents = panel.Object(SkinPanels.Reward.SkinsContainer);
        contents.DestroyChildren();
        foreach (var slot in slots)
        {
            var card = panel.Spawn(SkinPanels.Reward.ItemRow, contents);
            if (CaseRoll.IndexOf(slot) is { } index)
                SetCaseItemUI(card, index);
        }

        foreach (var card in strip)
            if (CaseRoll.IndexOf(Rng.Pick(slots)) is { } index)
                SetCaseItemUI(card, index);
        SetCaseItemUI(RewardCard, reward);
        host.Run(CaseOpeningProcess(panel, onClose));
    }

    /// <summary>Fills a card with a catalogue row; a number that names no row leaves the card as it was.</summary>
    public static void SetCaseItemUI(Entity card, int id)
    {
        if (SkinsStat.Row(id) is not { } row)
            return;

        var family = row.GetSkinData();
        card.Child(SkinPanels.Card.RarityLine).Get<Picture>().Color = SkinsManager.GetRarityColor(family.rarity);
        card.Child(SkinPanels.Card.Quality).Get<Picture>().SetImage(family.IconPath);
        card.Child(SkinPanels.Card.Icon).Get<Picture>().SetImage(ItemIcons.Folder + row.itemId);
    }

    public static IEnumerable<Wait> CaseOpeningProcess(ZizarovuPanel shown, Action onClose)
    {
        SetScroll(0f);
        Mixer.Current.Play(Sounds.Skins.CaseOpen);
        yield return Wait.RealSeconds(StartPauseSeconds);

        var (from, seconds, start) = (scroll, Rng.Range(ShortestSpinSeconds, LongestSpinSeconds), Clock.Real);
        var passed = CardUnderMarker();
        while (scroll < 1f)
        {
            SetScroll(from + (1f - from) * OutCircular((Clock.Real - start) / seconds));
            if (CardUnderMarker() != passed)
                Mixer.Current.Play(Sounds.Skins.CaseTick);
            passed = CardUnderMarker();
            yield return Wait.Frame;
        }

        Mixer.Current.Play(Sounds.Skins.Reward);
        yield return Wait.RealSeconds(EndPauseSeconds);
        shown.OrNull()?.Hide();
        onClose();
    }

    /// <summary>A quick start and a long, slow stop.</summary>
    public static float OutCircular(float t)
    {
        var left = 1f - Math.Clamp(t, 0f, 1f);
        return MathF.Sqrt(1f - left * left);
    }

    private static void SetScroll(float value)
    {
        scroll = Math.Clamp(value, 0f, 1f);
        if (view.Exists())
            view.Offset = view.Offset with { X = scroll * view.Reach.X };
    }

    /// <summary>The number of the card under the marker, counted in card widths along the strip.</summary>
    public static int CardUnderMarker()
    {
        if (!view.Exists() || view.Reach.X <= 0f)
            return 0;

        var cardWidth = (view.Reach.X + view.Box.Rect.Width) / StripCards;
        return (int)((view.Offset.X + view.Box.Rect.Width * MarkerShare) / cardWidth);
    }
}
