/*
 * Fills the credits panel once, in the constructor, and keeps it in a static field, so one
 * instance has to be constructed before the static Open and Close can work.
 */
namespace Quorzel;

/// <summary>Opens over the title screen, which stays where it is.</summary>
public sealed class CreditsUI
{
    private static ZizarovuPanel window = null!;

    public CreditsUI()
    {
        window = ZizarovuManager.Require(MenuPanels.Credits.Panel);
        window.Bind(MenuPanels.Credits.BackButton, Texts.LABEL_BACK, Close);
        // The address is appended to the text already in the label; an empty one adds nothing.
        if (Services.Current.bugMail is not "" and var address)
            window.Widget<Label>(MenuPanels.Credits.CreditsText).Text +=
                $"\n\n{TranslationManager.Do(TextKeys.WriteToUs)}: <u><link=\"mailto:{address}\">{address}</link></u>";
    }

    public static void Open() => window.Show();

    public static void Close() => window.Hide();
}
