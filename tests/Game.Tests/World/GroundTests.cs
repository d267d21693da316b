/*
 * Checks terrain editing: height and paint strokes with their undo history, the limits of the
 * brushes, the baking of materials and grass, and the reading of stored terrain files. Each test
 * opens a new map and runs its steps inside the editor through Do or Get. LevelGround makes the
 * changes, and Ground reads back what came of them. Tests that undo first call a register method,
 * which closes the step that undo takes back.
 */
using static Quorzel.Tests.LevelSteps;

namespace Quorzel.Tests;

public class GroundTests
{
    private static float Centre => Ground.height(Vector3.Zero);

    [Fact]
    public void Three_strokes_can_be_undone_and_a_new_one_ends_what_could_be_redone()
    {
        using var editor = EditNewMap();
        var heights = editor.Get(() =>
        {
            // From 64, three undos give 48, 32 and 16; the fourth stays at 16, so the ground
            // before the first stroke is out of reach. Redo gives 32. The stroke to 80 then drops
            // the 48 and 64 that lay ahead, so the next redo stays at 80 and undo returns to 32.
            Action undo = LevelGround.undoHeight;
            Action[] steps =
            [
                To(16),
                To(32),
                To(48),
                To(64),
                undo,
                undo,
                undo,
                undo,
                LevelGround.redoHeight,
                To(80),
                LevelGround.redoHeight,
                undo,
                undo,
                undo,
            ];
            return Array.ConvertAll(
                steps,
                step =>
                {
                    step();
                    return MathF.Round(Centre);
                }
            );

            static Action To(float metres) =>
                () =>
                {
                    // The target height is passed as a fraction of Level.TERRAIN, hence the
                    // division.
                    LevelGround.flatten(Vector3.Zero, 20, metres / Level.TERRAIN, 1f, false);
                    LevelGround.registerHeight();
                };
        });

        Assert.Equal([16, 32, 48, 64, 48, 32, 16, 16, 32, 80, 80, 32, 16, 16], heights);
    }

    [Fact]
    public void Paint_is_round_stops_at_the_edge_and_can_be_undone()
    {
        using var editor = EditNewMap();
        editor.Do(() =>
        {
            var corner = new Vector3(-256f, 0f, -256f);
            LevelGround.paint(corner, 10, 6, false);
            // A stroke wholly off the map must pass without an exception.
            LevelGround.paint(new Vector3(9000f, 0f, 0f), 10, 6, false);
            LevelGround.registerMaterial();
            string[] Near() =>
                [
                    .. new Vector3[] { new(-50, 0, -50), new(30, 0, 2), new(50, 0, 50) }.Select(at =>
                        Ground.GetSplatmapName(corner + at)
                    ),
                ];

            // The first spot lies outside the map and still reads the corner's paint. The second
            // is 30 m from the corner, within the brush; the third, about 71 m away, is beyond it.
            Assert.Equal(["road", "road", "badgrass"], Near());
            LevelGround.undoMaterial();
            Assert.DoesNotContain("road", Near());
            LevelGround.redoMaterial();
            Assert.Contains("road", Near());
        });
    }

    [Fact]
    public void Height_brushes_keep_within_the_terrain_and_the_collider_follows()
    {
        using var editor = EditNewMap();
        editor.Do(() =>
        {
            LevelGround.adjust(Vector3.Zero, 2, 1000f, false);
            Assert.Equal(Level.TERRAIN, Centre);

            LevelGround.smooth(Vector3.Zero, 4, 1f, false);
            Assert.InRange(Centre, 40f, 200f);
            // The ray starts above the highest centre allowed here, so it meets the collider from
            // outside. No register call comes before it: the collider must follow the brush
            // itself.
            Assert.True(Cast.Ray(Vector3.Up * 300f, Vector3.Down, 400f, RayMasks.GROUND, out var hit));
            Assert.Equal(Centre, hit.Point.Y, 0.01f);

            LevelGround.adjust(Vector3.Zero, 4, -1000f, false);
            Assert.Equal(0f, Centre);
        });
    }

    [Fact]
    public void The_bakes_wear_the_ground_under_objects_spare_hand_paint_and_sow_by_weight()
    {
        using var editor = EditNewMap();
        editor.Do(() =>
        {
            Level.seaLevel = 0f;
            var (meadow, road) = (new Vector3(-80f, 7.68f, 0f), new Vector3(80f, 7.68f, 0f));
            LevelGround.paint(meadow, 20, 0, false);
            LevelGround.paint(road, 4, 6, false);
            (LevelGround.materials[2].isFoundation, LevelGround.materials[6].isGenerated) = (true, false);
            foreach (var place in new[] { meadow, road })
                LevelObjects.CreateObject(
                    "Level/props/chestCivilian",
                    place,
                    chest => chest.Transform.LocalScale = new(16f)
                );
            var grass = LevelGround.details[0];
            (grass.layers, grass.density, grass.chance) = ("x,0", 1f, 1f);

            // Materials come first because grass is sown by ground layer: the chest turns the
            // meadow beneath it to dirt, which gets 0 tufts, while open ground of layer 0 gets 16.
            // The road keeps its paint, since layer 6 is not generated.
            LevelGround.bakeMaterialsOnly(true);
            LevelGround.bakeDetailsByID();

            var open = meadow + Vector3.Forward * 40f;
            Assert.Equal(["dirt", "road"], [Ground.GetSplatmapName(meadow), Ground.GetSplatmapName(road)]);
            Assert.Equal((0, 16), (Tufts(meadow), Tufts(open)));
            Ground.clear(open, 5);
            Assert.Equal((0, 16), (Tufts(open + Vector3.Right * 8f), Tufts(open + Vector3.Right * 12f)));

            // Counts takes the row first, so Y comes before X.
            int Tufts(Vector3 at) => grass.Prototype.Counts[LevelGround.getDetail_Y(at), LevelGround.getDetail_X(at)];
        });
    }

    [Fact]
    public void Files_of_older_versions_are_read()
    {
        using var editor = EditNewMap();
        editor.Do(() =>
        {
            // Heights in the red channel alone, and one bright pixel: a step to the right is a step north.
            var picture = new Texture(65, 65) { [1, 64] = Color.FromBytes(51, 9, 9) };
            Level.Info!.Folder.WriteBytes("/Terrain/Heightmap.png", Png.Encode(picture));
            byte[] height = BitConverter.GetBytes(0.8f);
            Level.Info.Folder.WriteBytes(
                "/Terrain/Materials.dat",
                [2, 1, .. new byte[12], .. height, 0, 0, 0, 0, 1, 0]
            );
        });

        editor.Open(NewMapName);

        // Red 51 of 255 is 0.2, and 0.2 of a full height of 256 m is 51.2 m. The mirrored spot
        // below must stay at 0, which fails if the axes are swapped.
        Assert.Equal(51.2f, editor.Get(() => Ground.height(new Vector3(-256f, 0f, -248f))), 0.01f);
        Assert.Equal(0f, editor.Get(() => Ground.height(new Vector3(-248f, 0f, -256f))));
        Assert.Equal(
            (0.4f, true, false),
            editor.Get(() =>
                LevelGround.materials[0] is var slot ? (slot.height, slot.isFoundation, slot.isGenerated) : default
            )
        );
    }
}
