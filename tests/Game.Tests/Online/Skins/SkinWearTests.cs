/*
 * Checks that SkinWear puts one material from its list on the first renderer below its entity and
 * leaves the second bare.
 */
namespace Quorzel.Tests.Online.Skins;

public sealed class SkinWearTests
{
    [Fact]
    public void Each_copy_wears_one_of_the_materials_on_its_first_renderer()
    {
        using var peer = new Peer().Launch(withScenes: false);
        var worn = peer.Get(() =>
        {
            Material[] skins = [new() { Color = Color.Black }, new() { Color = Color.White }];
            // With an even choice between two materials, 40 copies would miss one of them about
            // once in 2^39 runs, so both must turn up. An index of -1 would mean a material from
            // outside the list.
            return Enumerable
                .Range(0, 40)
                .Select(_ =>
                {
                    var copy = new Entity("copy");
                    var first = new Entity("body", copy).Add<MeshRenderer>();
                    var second = new Entity("wheel", copy).Add<MeshRenderer>();
                    copy.Add<SkinWear>(wear => wear.skins = [.. skins]);
                    return (Array.IndexOf(skins, first.Material), second.Material is null);
                })
                .ToArray();
        });

        Assert.All(worn, copy => Assert.True(copy.Item2));
        Assert.Equal([0, 1], worn.Select(copy => copy.Item1).Distinct().Order());
    }
}
