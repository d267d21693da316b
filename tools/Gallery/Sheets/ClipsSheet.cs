/*
 * Draws the clips of a person and of the bare first-person arms, each as a strip of four poses
 * side by side. Draw loads one model at a time and gives AddStrips its player and a way to
 * photograph it. AddStrips finds the clips in the player's folder, and Strip poses the model,
 * calls the photograph and copies the result into place.
 */
using Quorzel.Engine.Animation;

namespace Quorzel.Gallery;

public sealed class ClipsSheet : Sheet
{
    private const int Columns = 3;
    private const int Poses = 4;
    private const int PoseWidth = 156;
    private const int PoseHeight = 140;
    private const int Gap = 2;

    public override string Name => "clips";
    public override string Description => "every clip of a person and of the empty hands, as a strip of poses";

    public override Texture Draw(string[] filters)
    {
        using var studio = new Studio();
        var sheet = new ContactSheet(Columns);

        var body = CharactersSheet.CreatePerson();
        body.wear();
        AddStrips(
            body.Get<AnimationPlayer>(),
            () => studio.View(new(4f, 1.7f, 2.8f), new(0f, 0.95f, 0f), PoseWidth, PoseHeight, 26f)
        );
        // The arms are photographed in the same studio, so the person has to be gone first.
        body.Entity.DestroyNow();

        var arms = Content.Instantiate("Player/arms", setUp: root => root.Get<Viewmodel>().DestroyNow());
        arms.SetLayerOfSubtree(Layers.Default);
        BodyTexture.Apply(arms, ItemIds.None, ItemIds.WoodlandJacket, ItemIds.None, skinColor: 3);
        AddStrips(arms.Get<AnimationPlayer>(), PhotographArms);
        return sheet.Compose();

        Texture PhotographArms()
        {
            // Strip samples the clip before it calls this, so the arms reach from the pose of the
            // moment.
            foreach (var arm in arms.AllBelow<ArmReach>())
                arm.Reach();
            // The height is 156 * 9 / 16 = 87 in whole numbers, so an arms picture fills only the
            // first 87 of the strip's 140 rows.
            return studio.View(Vector3.Zero, Vector3.Forward, PoseWidth, PoseWidth * 9 / 16, 90f);
        }

        void AddStrips(AnimationPlayer player, Func<Texture> photograph)
        {
            // The filter sees the whole path, but the player wants the clip without its folder, so
            // Strip gets the path with that prefix cut off.
            foreach (var path in Content.Catalog.Paths<Clip>(player.Folder).Where(path => IsWanted(path, filters)))
                sheet.Add(path, Strip(player, path[player.Folder.Length..], photograph));
        }
    }

    private static Texture Strip(AnimationPlayer player, string clip, Func<Texture> photograph)
    {
        var strip = new Texture(Poses * PoseWidth, PoseHeight);
        for (var pose = 0; pose < Poses; pose++)
        {
            // The poses fall at 0, 1/4, 1/2 and 3/4 of the clip; its very end is not shown.
            player.Sample(clip, player.LengthOf(clip) * pose / Poses);
            var picture = photograph();
            // Rows are copied one by one because the strip is four pictures wide: row 1 of pose 2
            // starts at 624 + 312 = 936. The picture must be exactly PoseWidth wide and no taller
            // than the strip. Leaving out the last two pixels of each row makes the gap between
            // poses.
            for (var y = 0; y < picture.Height; y++)
                Array.Copy(
                    picture.Pixels,
                    y * PoseWidth,
                    strip.Pixels,
                    y * strip.Width + pose * PoseWidth,
                    PoseWidth - Gap
                );
        }
        return strip;
    }
}
