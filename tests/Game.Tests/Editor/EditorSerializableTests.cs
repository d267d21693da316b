/*
 * Checks how the editor turns a tree of entities into nested records and JSON text, and how it
 * reads that text back. The tests that need entities start a peer and do all work on them inside
 * Get, which hands back plain results to assert on, while the tests of malformed text call the
 * reader directly. Below flattens a record tree, so that a rule about parents, order or ids can be
 * checked at every depth at once.
 */
using static Quorzel.Tests.LevelSteps;

namespace Quorzel.Tests.Editor;

public class EditorSerializableTests
{
    private static readonly Vector3 Spot = new(12f, 3f, -7f);

    [Fact]
    public void The_scene_is_a_root_over_the_level_and_every_node_names_its_parent()
    {
        using var editor = EditNewMap();
        var (json, levelChildren, rootId) = editor.Get(() =>
        {
            LevelObjects.CreateObject("Level/nodes/loot", Spot);
            var root = Level.root!;
            return (
                EditorSerializable.CreateEditorSceneJson(),
                root.Children.Select(child => child.Name).ToArray(),
                EditorSerializable.IdOf(root)
            );
        });

        var scene = editor.Get(() => EditorSerializable.DeserializeEditorObjectHierarchy(json));
        Assert.Equal(
            ("root", "", "", new Vector3S(1f, 1f, 1f)),
            (scene.name, scene.guid, scene.parentGuid, scene.scale)
        );
        // Equality of sequences takes order into account, so the records must follow the level's
        // own order of children as well as its names.
        Assert.Equal(levelChildren, scene.childs.Select(child => child.name));
        Assert.All(scene.childs, child => Assert.Equal(rootId, child.parentGuid));
        // Below leaves out the node that it starts from, so the root's id among the results would
        // mean an id given twice.
        Assert.DoesNotContain(rootId, Below(scene).Select(node => node.guid));
        Assert.All(Below(scene), node => Assert.All(node.childs, child => Assert.Equal(node.guid, child.parentGuid)));
        // Each index counts from zero among the children of one parent: three siblings carry 0, 1
        // and 2, and the count begins again under the next parent.
        Assert.All(
            Below(scene),
            node =>
                Assert.Equal(node.childs.Select((_, index) => index), node.childs.Select(child => child.sibilingIndex))
        );

        var loot = Below(scene).Single(node => node.name == "loot");
        Assert.Equal(
            (true, "Level/nodes", new Vector3S(Spot.X, Spot.Y, Spot.Z)),
            (loot.isPrefab, loot.resourcesPath, loot.position)
        );
        var items = scene.childs.Single(node => node.name == "items");
        Assert.Equal((false, ""), (items.isPrefab, items.resourcesPath));

        // Writing what was read must give the same text, so a field that either direction drops,
        // renames or reorders shows up here.
        Assert.Equal(json, editor.Get(() => Json.Write(EditorSerializable.DeserializeEditorObjectHierarchy(json))));
    }

    [Fact]
    public void Without_a_level_the_scene_is_a_bare_root_and_a_lone_object_has_no_parent()
    {
        using var bare = StartBare();
        var (scene, lone) = bare.Get(() =>
        {
            var alone = new Entity("no such template");
            return (
                EditorSerializable.DeserializeEditorObjectHierarchy(EditorSerializable.CreateEditorSceneJson()),
                EditorSerializable.GetEditorObjectHierarchy(alone)
            );
        });

        Assert.Equal(("root", 0), (scene.name, scene.childs.Count));
        Assert.Equal(("", 0, false, ""), (lone.parentGuid, lone.childs.Count, lone.isPrefab, lone.resourcesPath));
        Assert.NotEqual("", lone.guid);
    }

    [Fact]
    public void No_two_objects_of_a_large_level_share_an_id()
    {
        using var bare = StartBare();
        var (ids, again) = bare.Get(() =>
        {
            var root = new Entity("root");
            var rows = Enumerable.Range(0, 100).Select(row => new Entity($"row {row}", root)).ToArray();
            foreach (var row in rows)
            {
                // With the root and the 100 rows, 100 times 200 objects make the 20,101 nodes
                // expected below.
                for (var i = 0; i < 200; i++)
                    _ = new Entity($"object {i}", row);
            }
            var tree = EditorSerializable.GetEditorObjectHierarchy(root);
            // Asked for again after the tree is built, the id must be the one already written,
            // since parentGuid links rest on it staying put.
            return (
                Below(tree).Prepend(tree).Select(node => node.guid).ToArray(),
                EditorSerializable.IdOf(root) == tree.guid
            );
        });

        Assert.Equal(20_101, ids.Length);
        Assert.Equal(ids.Length, ids.Distinct().Count());
        Assert.True(again);
    }

    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[1, 2]")]
    [InlineData("{\"childs\": 5}")]
    [InlineData("{\"name\": \"root\", \"childs\": [")]
    public void A_text_that_is_no_tree_is_refused_with_a_clear_error(string text)
    {
        var fault = Assert.Throws<InvalidDataException>(() =>
            EditorSerializable.DeserializeEditorObjectHierarchy(text)
        );
        Assert.Contains("text", fault.Message);
    }

    [Fact]
    public void A_tree_nested_beyond_any_level_is_refused()
    {
        // Each object sits in the childs list of the one before, 1000 deep. The text is
        // well-formed JSON, so only its depth can cause the refusal.
        var deep =
            string.Concat(Enumerable.Repeat("{\"childs\":[", 1000)) + string.Concat(Enumerable.Repeat("]}", 1000));

        Assert.Throws<InvalidDataException>(() => EditorSerializable.DeserializeEditorObjectHierarchy(deep));
    }

    /// <summary>
    /// Lists the descendants depth first, each parent ahead of its own children and without the
    /// given node. A caller that wants the node too has to prepend it.
    /// </summary>
    private static IEnumerable<EditorObject> Below(EditorObject node) =>
        node.childs.SelectMany(child => Below(child).Prepend(child));
}
