/*
 * Takes the editor's object panel through choosing, placing, copying, deleting and undoing, and
 * its gizmo buttons through their modes. The first test is one chain in which each count of
 * records depends on the steps before it, so a step added or moved shifts the numbers that follow.
 * Clicks and keys go in through the peer, and the results are read from the gizmo, the hierarchy
 * and the level's node records.
 */
using Quorzel.Engine.Editing;

namespace Quorzel.Tests.Editor;

public class ObjectPanelTests
{
    private const string Map = "Orchard";

    [Fact]
    public void An_asset_chosen_in_the_browser_is_placed_where_the_pointer_points_then_copied_deleted_and_brought_back()
    {
        using var ann = Peer.Start();
        ann.EditNewMap(Map);
        var ui = ann.Ui();
        Assert.All(ResourcesBrindlock.resourcesPaths, folder => Assert.True(ui.Shows(folder.Name), folder.Name));

        ann.Walk("Nodes");
        Assert.Equal(6, ann.Get(() => EditorSpawnUI.folderId));
        ui.Fill("Search_Input", "Spawner");
        Assert.True(ui.Shows("playerSpawner"));
        Assert.False(ui.Shows("flag"));
        ann.Walk("playerSpawner");
        Assert.Equal("playerSpawner", ui.Caption("Bottom_Content"));

        // Kept for the last click too, so that the same spot is tried with an asset chosen and
        // with none.
        var ground = ann.Get(GroundPixel);
        ui.ClickAt(ground);
        var placed = ann.Get(() => Gizmo().MainTarget!);
        Assert.Equal("playerSpawner", placed.Name);
        Assert.True(ui.Shows("Hierarchy/playerSpawner"));
        Assert.True(ui.Shows(nameof(SpawnerPlacer)));
        Assert.Equal(1, ann.Get(() => Records().Count));

        ann.Input().Press(Key.LeftControl);
        ann.Press(Key.D);
        ann.Input().Release(Key.LeftControl);
        var copy = ann.Get(() => Gizmo().MainTarget!);
        Assert.Equal("playerSpawner(Copy)", copy.Name);
        Assert.Equal(placed.Transform.Position, copy.Transform.Position);
        // The copy is now the main target, so this copies a copy. Its name must still end in a
        // single "(Copy)", and the records go from two to three.
        ann.Input().Press(Key.LeftControl);
        ann.Press(Key.D);
        ann.Input().Release(Key.LeftControl);
        Assert.Equal("playerSpawner(Copy)", ann.Get(() => Gizmo().MainTarget!.Name));
        Assert.Equal(3, ann.Get(() => Records().Count));

        ann.Press(Key.Delete);
        // The first press removes the newest copy and leaves nothing picked, so the second must do
        // nothing: three records become two, not one.
        ann.Press(Key.Delete);
        Assert.Equal(2, ann.Get(() => Records().Count));
        ui.Click("Hierarchy/playerSpawner(Copy)");
        // Both copies had the same name, so comparing the entity itself shows that the earlier one
        // survived.
        Assert.Equal(copy, ann.Get(() => Gizmo().MainTarget));
        ann.Press(Key.Delete);
        Assert.Equal(1, ann.Get(() => Records().Count));
        Assert.Equal(2, ann.Get(() => Hierarchy().Listed().Count()));

        ann.Input().Press(Key.LeftControl);
        ann.Press(Key.Z);
        ann.Input().Release(Key.LeftControl);
        // Undo brings back just the last deletion, taking the records from one to two.
        Assert.Equal(2, ann.Get(() => Records().Count));

        ann.Walk("Bottom_Content");
        Assert.Equal("-", ui.Caption("Bottom_Content"));
        // With the choice dropped, a click on the ground must place nothing, so the count stays at
        // two.
        ui.ClickAt(ground);
        Assert.Equal(2, ann.Get(() => Records().Count));
    }

    [Fact]
    public void The_gizmo_buttons_step_through_their_modes_and_come_round()
    {
        using var ann = Peer.Start();
        ann.EditNewMap(Map);

        var modes = new List<GizmoMode>();
        // The gizmo starts in Move, so the fourth press has to bring it back there, and Move comes
        // last in the expected list.
        for (var press = 0; press < 4; press++)
        {
            ann.Walk("Move_Button");
            modes.Add(ann.Get(() => Gizmo().Mode));
        }
        ann.Walk("Position_Button");
        Assert.Equal(GizmoPivot.Centre, ann.Get(() => Gizmo().Pivot));
        // The second press on Position returns to Pivot, while the first on Rotation gives World.
        // One more press on Rotation then leads back to Local.
        ann.Walk("Position_Button", "Rotation_Button");
        Assert.Equal((GizmoPivot.Pivot, GizmoSpace.World), ann.Get(() => (Gizmo().Pivot, Gizmo().Space)));
        ann.Walk("Rotation_Button");

        Assert.Equal([GizmoMode.Rotate, GizmoMode.Scale, GizmoMode.All, GizmoMode.Move], modes);
        Assert.Equal(GizmoSpace.Local, ann.Get(() => Gizmo().Space));
    }

    private static TransformGizmo Gizmo() => EditorUI.editorSpawnUI.gizmo;

    private static HierarchyView Hierarchy() => EditorUI.editorSpawnUI.hierarchy;

    private static List<SceneObject> Records() => LevelObjects.levelObjects[(int)ObjectCategory.nodes].sceneObjects;

    /// <summary>A little below the middle of the view, where the camera sees the ground and no panel lies.</summary>
    private static Vector2 GroundPixel() => Screen.Size / 2f + new Vector2(0f, 40f);
}
