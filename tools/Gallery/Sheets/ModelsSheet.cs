/*
 * Draws every wanted mesh of the content, turned to one fixed angle, in a grid whose column count
 * follows from the number of meshes.
 */
namespace Quorzel.Gallery;

public sealed class ModelsSheet : Sheet
{
    private const int SheetWidth = 1800;

    public override string Name => "models";
    public override string Description => "every model, with its triangle count";

    public override Texture Draw(string[] filters)
    {
        using var stage = GameStage.Create(new StageOptions());
        var paths = stage.Content.Paths<Mesh>().Where(path => IsWanted(path, filters)).ToList();
        // Aims at three columns to two rows: 54 meshes give the root of 81, so 9 columns of 200
        // pixels and 6 rows. The clamp keeps few meshes from becoming huge and many from becoming
        // tiny.
        var columns = Math.Clamp((int)MathF.Ceiling(MathF.Sqrt(paths.Count * 1.5f)), 4, 12);
        var sheet = new ContactSheet(columns);
        foreach (var path in paths)
        {
            var mesh = Content.Get<Mesh>(path);
            var side = SheetWidth / columns;
            sheet.Add(
                $"{path} ({mesh.TriangleCount})",
                ModelPainter.Paint(mesh, side, side, Rotations.Euler(22f, -125f, 0f))
            );
        }
        return sheet.Compose();
    }
}
