namespace Quorzel;

/// <summary>
/// How wearing changes what the owner sees: the night vision of its hat, its own arms and body, the character panel, and
/// the outfit that the title screen will show.
/// </summary>
internal static class OutfitView
{
    public static void Show(Clothes clothes)
    {
        Sun.setVision(clothes.hat, Hud.nvg);
        Viewmodel.wear();
        Movement.viewPerson.UpdateCharacter();
        CharacterUI.updateItems();
        LastOutfit.Store(clothes);
    }
}
