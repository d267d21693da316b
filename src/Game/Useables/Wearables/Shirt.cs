/*
 * Gives Clothes the held item's id as the new shirt when Wearable puts it away worn.
 */
namespace Quorzel;

public sealed class Shirt : Wearable
{
    protected override void PutOn(Clothes clothes, int id) => clothes.changeShirt(id);
}
