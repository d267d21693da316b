/*
 * Gives Clothes the held item's id as the new trousers when Wearable puts it away worn.
 */
namespace Quorzel;

public sealed class Pants : Wearable
{
    protected override void PutOn(Clothes clothes, int id) => clothes.changePants(id);
}
