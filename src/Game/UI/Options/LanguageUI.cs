/*
 * Lists the localizations that WorkshopManager reports, one button for each, and stores the id of
 * the clicked one under TranslationLoader.LanguageKey. The marks on the buttons are read back from
 * that stored value, so they show what was saved and not what was clicked. The panel and its rows
 * are static: a new build takes the place of the last, and a build must come before open or close.
 */
using Quorzel.Mods;

namespace Quorzel;

/// <summary>Stores the choice of language, which the next start applies.</summary>
public sealed class LanguageUI
{
    private static readonly List<(Button Button, string Code)> Rows = [];

    private static ZizarovuPanel container = null!;

    public LanguageUI()
    {
        container = ZizarovuManager.Require(OptionsPanels.Language.Panel);
        container.visible = false;
        var list = container.Object(OptionsPanels.Language.LanguageContainer);
        list.DestroyChildren();
        // The rows are static and outlast the buttons of an earlier build, so they are dropped
        // before MarkChoice walks the list again.
        Rows.Clear();
        foreach (var language in WorkshopManager.GetLocalization())
        {
            var button = container.Spawn(OptionsPanels.Language.ButtonRow, list).Get<Button>();
            button.SetCaption(RichText.Escape(language.workName));
            button.Clicked += () => changeLanguage(language.workId);
            Rows.Add((button, language.workId));
        }
        container.Bind(OptionsPanels.Language.BackButton, Texts.LABEL_BACK, usedBack);
        MarkChoice();
    }

    public static void open() => container.Open();

    public static void close() => container.Hide();

    /// <param name="code">A workshop item's id; empty for the built-in language.</param>
    public static void changeLanguage(string code)
    {
        SettingsStore.SetString(TranslationLoader.LanguageKey, code);
        Texts.CURRENT_LANGUAGE = code;
        MarkChoice();
        // The restart message is shown only while no level exists; within one the choice is stored
        // without it.
        if (!Level.root.Exists())
            RegisterUI.openError(TranslationManager.Do(TextKeys.RestartGame), Icons.Refresh);
    }

    public static void usedBack(GuiFrame frame)
    {
        close();
        ConfigureUI.open();
    }

    private static void MarkChoice() =>
        Rows.ForEach(row => row.Button.IsSelected = row.Code == SettingsStore.GetString(TranslationLoader.LanguageKey));
}
