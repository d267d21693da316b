/*
 * Photographs the view down the assault rifle once for every item of the sight type. One armoury
 * serves all of them: the rifle is handed over again with another sight, then aimed, then
 * photographed.
 */
namespace Quorzel.Gallery;

public sealed class SightsSheet : Sheet
{
    public override string Name => "sights";
    public override string Description => "the view through every sight";

    public override Texture Draw(string[] filters)
    {
        using var armoury = new Armoury();
        var rifle = GunState.Parse(ItemState.getState(ItemIds.AssaultRifle, true));
        var sheet = new ContactSheet(columns: 4);
        foreach (var id in ItemSheet.Rows.Keys.Where(id => ItemType.getType(id) == ItemType.Sight))
        {
            var caption = $"{id} {ItemName.getName(id)}";
            if (!IsWanted(caption, filters))
                continue;

            // The copy changes only the sight, so the pictures differ in nothing else of the gun's
            // state.
            armoury.Hold(ItemIds.AssaultRifle, $"{rifle with { Sight = id }}");
            armoury.Aim();
            sheet.Add(caption, armoury.Screen(480));
        }
        return sheet.Compose();
    }
}
