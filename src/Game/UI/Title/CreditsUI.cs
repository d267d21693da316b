namespace Quorzel;

/// <summary>Opens over the title screen, which stays where it is.</summary>
public sealed class CreditsUI
{
    private static ZizarovuPanel window = null!;

    public CreditsUI()
    {
        window = ZizarovuManager.Require("Credits_Panel");
        window.Bind("Back_Button", Texts.LABEL_BACK, Close);
        if (Services.Current.bugMail is not "" and var address)
            window.Widget<Label>("Credits_Text").Text +=
                $"\n\n{TranslationManager.Do("Write to us")}: <u><link=\"mailto:{address}\">{address}</link></u>";
    }

    public static void Open() => window.Show();

    public static void Close() => window.Hide();
}
