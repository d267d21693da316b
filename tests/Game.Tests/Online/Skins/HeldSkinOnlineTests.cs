/*
 * Runs a host and a joined client to check that a weapon skin reaches the owner's first-person
 * model alone: the owner's gun has the red picture, while the gun on the body that the other
 * player sees has no texture and an inactive pattern child.
 */
namespace Quorzel.Tests.Online.Skins;

public class HeldSkinOnlineTests
{
    private const int Rifle = 7009;
    private const int RedRifle = 8;

    [Fact]
    public void The_owner_sees_the_skin_on_the_gun_in_its_hands_and_another_player_sees_the_plain_gun()
    {
        using var ann = Peer.StartHost(() => SkinsManager.Equipped = new EquippedForTest($",{RedRifle}"));
        using var bob = ann.Join();

        ann.Arm(ann, Rifle);
        var annsBody = bob.Body(of: ann);
        // The gun reaches Bob's copy of Ann's body some time after she is armed, and reading it
        // sooner would find no model.
        bob.Until(() => annsBody.Get<Clothes>().character?.modelItem.Exists() == true);

        Assert.True(
            ann.Get(() =>
                Viewmodel.HandFor(Rifle).Child(Rifle.ToString()).Child("model").Get<MeshRenderer>().Material?.Texture
                == Content.Get<Texture>("Textures/Skins/red/texture_7009")
            )
        );
        var seenByBob = bob.Get(() =>
        {
            var item = annsBody.Get<Clothes>().character!.modelItem!;
            return (
                item.Child("model").Get<MeshRenderer>().Material?.Texture is null,
                item.Child("model/skin").IsActive
            );
        });
        Assert.Equal((true, false), seenByBob);
    }
}
