/*
 * Ties the shared crate behaviour to the unlocked crate's calls: contents are requested at start
 * and sent by place.
 */
namespace Quorzel;

/// <summary>A crate that anyone may use.</summary>
public sealed class Crate : ItemCrate
{
    public override string hint() => "Loot";

    protected override void Store(string contents) => InteractionInterface.SendCrateSet(Place, contents);

    protected override void OnStart() => InteractionInterface.requestCrate(Place);
}
