/*
 * Gives Clothes the held item's id as the new vest when Wearable puts it away worn.
 */
namespace Quorzel;

public sealed class Vest : Wearable
{
    protected override void PutOn(Clothes clothes, int id) => clothes.changeVest(id);
}
