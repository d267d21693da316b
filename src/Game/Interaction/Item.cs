/*
 * Parses the entity's name as the item id; a name that is no integer gives empty texts and makes
 * trigger do nothing.
 */
namespace Quorzel;

/// <summary>An item on the ground. Its entity is named by its id.</summary>
public sealed class Item : Interactable
{
    private int? Id => int.TryParse(Entity.Name, out var id) ? id : null;

    public override string hint() => Id is { } id ? ItemName.getName(id) : "";

    public override string icon() => Id is { } id ? ItemSheet.IconOf(id) : "";

    public override void trigger()
    {
        if (Id is not { } id || Player.playerInventory.OrNull() is not { } inventory)
            return;

        // Checked before the clip and the request, so a full inventory leaves the item lying.
        if (!inventory.HasSpace(new ServerItem(id, 1, "", Transform.Position)))
        {
            Hud.openError(Texts.ERROR_NO_SPACE, Icons.Error);
            return;
        }

        if (!Equipment.model.Exists())
            Viewmodel.play(Clips.Take);
        SpawnItems.takeItem(Entity);
    }
}
