/*
 * Gives Clothes the held item's id as the new backpack when Wearable puts it away worn.
 */
namespace Quorzel;

public sealed class Backpack : Wearable
{
    protected override void PutOn(Clothes clothes, int id) => clothes.changeBackpack(id);
}
