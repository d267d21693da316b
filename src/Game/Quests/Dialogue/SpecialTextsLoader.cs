using Quorzel.Mods;

namespace Quorzel;

/// <summary>
/// The start-up loader of the special texts of the game (content/special) and of its workshop items. It runs after the
/// workshop loader, which lists the items.
/// </summary>
public sealed class SpecialTextsLoader : Component, ILoader
{
    /// <summary>The folder of the data folder whose sub-folder for each workshop item holds that item's files.</summary>
    public string textsPath = "/dialogueTexts/";

    public bool Loading { get; set; }
    public bool Loaded { get; set; }

    public void Load()
    {
        Loading = true;
        WorkshopRecords.MakeFolder(textsPath, "Creating Texts Folder...");

        LoadingLine.Show("Initializing local dialogue texts...");
        foreach (var path in Content.Catalog.Paths<SpecialTextSO>())
            SpecialTextsManager.specialTexts.Add(Content.Get<SpecialTextSO>(path).st);

        const string FromWorkshop = "Initializing workshop dialogue texts...";
        LoadingLine.Show(FromWorkshop);
        SpecialTextsManager.specialTexts.AddRange(
            WorkshopRecords.Read<SpecialText>(textsPath, WorkshopManager.GetSpecial(), FromWorkshop)
        );

        LoadingLine.Show("Initializing dialogue texts finishing...");
        Loaded = true;
    }
}
