namespace Quorzel.Tests;

public static class Wardrobe
{
    /// <summary>Gives the wearer a piece, and has it used up and worn, as a held garment does at the end of its clip.</summary>
    public static void PutOn(Peer host, Peer wearer, int piece, string state = "")
    {
        var body = host.Body(of: wearer);
        host.Do(() => body.Get<PlayerInventory>().TryAddItem(piece, 1, state));
        wearer.Until(() => Player.playerInventory.SearchItem(slot => slot.id == piece) is not null);
        wearer.Do(() =>
        {
            var address = Player.playerInventory.SearchItem(slot => slot.id == piece)!.gridPosition;
            Player.playerInventory.SendUseItem(address.x, address.y);
            Player.clothes.Change(ItemType.getType(piece), piece, state);
        });
        wearer.Step(0.2f);
    }
}
