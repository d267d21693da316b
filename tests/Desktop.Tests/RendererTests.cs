/*
 * Draws small scenes, built in code, through a Studio and checks single pixels in the pictures.
 * Camera.WorldToScreen turns a point of the scene into the pixel to look at, so the checks follow
 * the camera instead of fixed coordinates. One test goes through the combinations of shading,
 * blend and number of cards; the other compares the same room with and without ambient occlusion.
 */
using Quorzel.Gallery;

// The game keeps its state in statics, and two of these tests run a stage in this process.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Quorzel.Desktop.Tests;

public sealed class RendererTests
{
    /// <summary>A shader is compiled only when a picture needs it, so a fault in a rare one would wait for a player.</summary>
    [Fact]
    public void Every_kind_of_material_shows_its_colour_in_the_right_corner_whether_merged_instanced_or_mirrored()
    {
        using var studio = new Studio();
        var camera = new Entity("camera").Add<Camera>(camera =>
            (camera.IsMain, camera.Background) = (true, Color.Black)
        );
        new Entity("sun").Add(new Light { Kind = LightKind.Sun, CastsShadows = true });
        new Entity("lamp").Add(new Light { Intensity = 0.1f });
        var white = new Texture(1, 1) { [0, 0] = Color.White };
        // Made once and reused by all cases; a case for one card disables the other 199.
        var cards = Enumerable.Range(0, 200).Select(_ => new Entity("card").Add<Decal>()).ToList();
        var cases =
            from shading in Enum.GetValues<Shading>()
            from blend in Enum.GetValues<Blend>()
            from count in new[] { 1, cards.Count }
            select (shading, blend, count);

        foreach (var (index, (shading, blend, count)) in cases.Index())
        {
            // The single card has no texture and the 200 share a white one, so materials of both
            // sorts get drawn.
            var material = new Material
            {
                Shading = shading,
                Blend = blend,
                Color = new Color(1f, 0f, 0f),
                Texture = count > 1 ? white : null,
            };
            foreach (var (place, card) in cards.Index())
            {
                (card.Material, card.Enabled) = (material, place < count);
                card.Transform.SetPose(new Vector3(1f, 1f, 3f), Rotations.Euler(0f, 180f, 0f));
                // A negative scale mirrors the card and so reverses the winding of its triangles.
                // The count alternates between cases, so every third case reaches both: index 0
                // mirrors one card, index 3 all 200.
                card.Transform.LocalScale = new Vector3(index % 3 == 0 ? -1f : 1f, 1f, 1f);
            }

            var picture = studio.Screen(64, 64);
            var at = camera.WorldToScreen(cards[0].Transform.Position);
            Assert.True(picture[(int)at.X, (int)at.Y].R > 0.5f, $"{shading}, {blend}, {count}");
            // The card stands above the middle, so the same column in the opposite row must be
            // empty; a picture drawn upside down would fail here. In 64 rows, row 20 is checked
            // against row 43.
            Assert.Equal(Color.Black, picture[(int)at.X, 63 - (int)at.Y]);
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void Occlusion_darkens_the_foot_of_a_wall_and_leaves_the_open_floor_alone(int quality)
    {
        using var studio = new Studio();
        Display.Current.QualityLevel = quality;
        var camera = new Entity("camera").Add<Camera>(camera => camera.IsMain = true);
        var room = new MeshBuilder();
        room.AddFace([new(-9f, -1f, 0f), new(-9f, -1f, 6f), new(9f, -1f, 6f), new(9f, -1f, 0f)], Color.White);
        room.AddFace([new(-9f, -1f, 6f), new(-9f, 9f, 6f), new(9f, 9f, 6f), new(9f, -1f, 6f)], Color.White);
        new Entity("room").Add(new MeshRenderer { Mesh = room.Build() });

        // Taken before the effect is added, as the measure of full light.
        var plain = studio.Screen(320, 240);
        camera.Entity.Add<AmbientOcclusion>();
        var shaded = studio.Screen(320, 240);

        // The wall stands at 6 metres, so the first point is 0.1 metres from its foot and the
        // second 3 metres away on open floor.
        Assert.InRange(LightLeftAt(metres: 5.9f), 0.4f, 0.92f);
        Assert.InRange(LightLeftAt(metres: 3f), 0.99f, 1f);

        float LightLeftAt(float metres)
        {
            var at = camera.WorldToScreen(new Vector3(0f, -1f, metres));
            // Dividing by the plain picture cancels the floor's own brightness: 0.6 over 0.8
            // leaves 0.75 of the light.
            return shaded[(int)at.X, (int)at.Y].R / plain[(int)at.X, (int)at.Y].R;
        }
    }
}
