/*
 * Carries layout entries between the shared ButtonsData and the layout file, in a list of its own
 * that holds the same entry objects, not copies of them.
 */
namespace Quorzel.MobileController;

/// <summary>The layout as the file holds it.</summary>
public sealed class MobileControllerData
{
    public MobileControllerData(ButtonsData data)
    {
        foreach (var entry in data.customizableButtonsList)
        {
            customizableButtonsList.Add(entry);
            Log.Info($"{customizableButtonsList.Count} {entry.buttonName}");
        }
    }

    public MobileControllerData(IEnumerable<CustomizableButtons> entries) => customizableButtonsList.AddRange(entries);

    public List<CustomizableButtons> customizableButtonsList { get; } = [];
}
