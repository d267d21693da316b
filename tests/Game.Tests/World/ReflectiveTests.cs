/*
 * Checks that Reflective.SurroundingsAt gives null and logs an error when it has no picture to
 * give. xUnit makes a new object for each case, so each has its own stage and its own list of
 * errors, and Assert.Single counts the messages of that case alone.
 */
namespace Quorzel.Tests.World;

public sealed class ReflectiveTests : IDisposable
{
    private readonly Stage stage = GameStage.Create(new StageOptions());
    private readonly List<string> errors = [];

    public ReflectiveTests() =>
        stage.Logged += (level, message) =>
        {
            if (level == LogLevel.Error)
                errors.Add(message);
        };

    public void Dispose() => stage.Dispose();

    [Theory]
    [InlineData("")]
    [InlineData("../textures")]
    [InlineData("menu/Node_0/reflection/..")]
    [InlineData(@"..\menu")]
    [InlineData("menu.")]
    public void A_scene_whose_name_is_not_plain_names_no_picture_and_is_told(string scene)
    {
        Assert.Null(Reflective.SurroundingsAt(scene, 0));

        Assert.StartsWith($"The scene '{scene}' has no pictures of its surroundings", Assert.Single(errors));
    }

    [Fact]
    public void A_picture_that_content_lacks_is_told_with_the_scene_and_the_node()
    {
        // A space and an underscore are allowed in a name, so this one passes and fails only when
        // its picture is looked up.
        Assert.Null(Reflective.SurroundingsAt("Birch Hollow_2", 3));

        Assert.Equal(
            "The scene 'Birch Hollow_2' has no picture of its surroundings at its cubemap node 3: "
                + "there is no Texture 'Cubemaps/Birch Hollow_2/Node_3/reflection'.",
            Assert.Single(errors)
        );
    }
}
