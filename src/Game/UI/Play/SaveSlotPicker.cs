/*
 * Keeps the names of the save slots as one joined string in SettingsStore, and the chosen slot as
 * a position in that list. Create and Remove both end in Store, which writes the new list and then
 * calls Select to refill the dropdown. Reload has to be called to fill it the first time, since
 * the constructor only binds the controls.
 */
namespace Quorzel;

/// <summary>The play screen's list of named save slots.</summary>
internal sealed class SaveSlotPicker
{
    private const string ListKey = "SavesList";
    private const string ChoiceKey = "LastSave";
    private const string FirstSlot = "initial";
    private const char Separator = '|';
    private const int ShortestName = 3;
    private const int LongestName = 16;

    private readonly Dropdown saveDropdown;
    private readonly TextField saveInput;

    public SaveSlotPicker(ZizarovuPanel panel)
    {
        saveDropdown = panel.Widget<Dropdown>(MenuPanels.Play.SaveDropdown);
        saveDropdown.Changed += position => SettingsStore.SetInt(ChoiceKey, position);
        saveInput = panel.Widget<TextField>(MenuPanels.Play.CreateSaveName);
        panel.Bind(MenuPanels.Play.CreateSaveButton, null, Create);
        panel.Bind(MenuPanels.Play.RemoveSaveButton, null, Remove);
    }

    /// <summary>
    /// Names can be joined without escaping because Create lets in only ASCII letters and digits,
    /// never the separator.
    /// </summary>
    private static string[] Slots
    {
        get => SettingsStore.GetString(ListKey, FirstSlot).Split(Separator, StringSplitOptions.RemoveEmptyEntries);
        set => SettingsStore.SetString(ListKey, string.Join(Separator, value));
    }

    public void Reload() => Select(SettingsStore.GetInt(ChoiceKey));

    private void Select(int position)
    {
        saveDropdown.Options = [.. Slots];
        // Needs the options set first, as their count is the limit: with 3 slots a position of 5
        // becomes 2. The outer Max gives 0 for an empty list, where the limit would be -1.
        saveDropdown.Value = Math.Max(0, Math.Min(position, saveDropdown.Options.Count - 1));
        SettingsStore.SetInt(ChoiceKey, saveDropdown.Value);
    }

    private void Create()
    {
        var name = saveInput.Text;
        if (name.Length is < ShortestName or > LongestName || !name.All(char.IsAsciiLetterOrDigit))
            RegisterUI.Refuse(TextKeys.SaveNameRule);
        else if (Slots.Contains(name))
            RegisterUI.Refuse(TextKeys.SaveNameTaken);
        else
            Store([.. Slots, name]);
    }

    private void Remove()
    {
        if (saveDropdown.Text == FirstSlot)
            RegisterUI.Refuse(TextKeys.DefaultSaveStays);
        else
            Store([.. Slots.Where(name => name != saveDropdown.Text)]);
    }

    private void Store(string[] slots)
    {
        Slots = slots;
        // Picks the last slot: the new one after Create, but after Remove whichever now ends the
        // list, not the neighbour of the one removed.
        Select(slots.Length - 1);
    }
}
