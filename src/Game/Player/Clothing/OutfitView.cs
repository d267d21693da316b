namespace Quorzel;

/// <summary>
/// How wearing changes what the owner sees: the night vision of its hat, its own arms and body, the character panel, and
/// the outfit that the title screen will show.
/// </summary>
internal static class OutfitView
{
    /// <summary>The owner's outfit changed; the character panel dresses its picture anew.</summary>
    public static event Action? onShown;

    public static void Show(Clothes clothes)
    {
        Sun.setVision(clothes.hat, Hud.nvg);
        Viewmodel.wear();
        Movement.viewPerson.UpdateCharacter();
        onShown?.Invoke();
        LastOutfit.Store(clothes);
    }
}
