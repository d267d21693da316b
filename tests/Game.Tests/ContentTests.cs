/*
 * Loads a stage and fails with one line for each fault that ContentCheck finds in its content.
 */
namespace Quorzel.Tests;

public class ContentTests
{
    [Fact]
    public void Every_piece_of_content_loads()
    {
        using var stage = GameStage.Create(new StageOptions());

        var faults = new ContentCheck(stage.Content).Faults();

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }
}
