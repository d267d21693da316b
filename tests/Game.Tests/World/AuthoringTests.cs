/*
 * Checks the tools that lay out a map: a text list that places trees, and two aligners that fit
 * the terrain and a draped mesh to what lies on the ground. Each test builds its entities inside
 * Do, on a bare peer or in the editor.
 */
using static Quorzel.Tests.LevelSteps;

namespace Quorzel.Tests;

public class AuthoringTests
{
    [Fact]
    public void A_placement_list_places_its_whole_entries_and_numbers_them()
    {
        using var peer = StartBare();
        peer.Do(() =>
        {
            const string Tree = "content/templates/Prefabs/Environment/pine_0.yaml";
            var holder = new Entity("trees");
            holder.Add<ResourcesGenerator>();

            // Only the first entry is placed, its unreadable x counting as 0. The empty one, the
            // one cut short and the one without a template are skipped and use up no number.
            holder.Add(new TreePlacer { outputs = [$"{Tree};1;2;x;0;90;0;1;1;1||{Tree};1;2|gone;0;0;0;0;0;0;1;1;1"] });

            var tree = Assert.Single(holder.Children);
            Assert.Equal(("resource_0", new Vector3(1f, 2f, 0f)), (tree.Name, tree.Transform.LocalPosition));
            Assert.Equal(90f, tree.Transform.Euler.Y, 0.01f);
        });
    }

    [Fact]
    public void The_aligners_follow_what_lies_on_the_ground()
    {
        using var editor = EditNewMap();
        editor.Do(() =>
        {
            var slab = new Entity("slab") { Tag = Tags.Finish, Layer = Layers.World };
            // The top is at 11 + 1 = 12. The terrain rises to 0.1 below it, while the mesh lies
            // right on it, at -8 in the space of a drape that sits 20 up.
            slab.Add(new BoxCollider { Center = new Vector3(40f, 11f, 0f), Size = new Vector3(20f, 2f, 20f) });

            TerrainAligner.Align(LevelGround.terrain);
            var drape = new Entity("drape").Add<ProceduralTerrainAligner>(grid => grid.mask = RayMasks.GROUND);
            drape.Transform.Position = Vector3.Up * 20f;
            var mesh = drape.Generate();

            Assert.Equal(11.9f, Ground.height(new Vector3(40f, 0f, 0f)), 0.01f);
            Assert.Equal(7.68f, Ground.height(new Vector3(0f, 0f, 40f)), 0.01f);
            Assert.Equal(12f - 20f, mesh.Vertices[20].Position.Y, 0.01f);
            Assert.Equal(Vector3.Up, mesh.Vertices[^1].Normal);
        });
    }
}
