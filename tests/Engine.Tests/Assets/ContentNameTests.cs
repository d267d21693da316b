/*
 * Checks how content names are built from a pattern and its parts, and how a name reports the
 * source line that declared it.
 */
namespace Quorzel.Engine.Tests;

public class ContentNameTests
{
    [Fact]
    public void A_family_names_each_value_of_a_part_with_each_of_the_others()
    {
        // The first part changes slowest, so both hero names come before the bandit ones.
        var family = new ResourceFamily<Texture>("Icons/{0}_{1}", [() => ["hero", "bandit"], () => [0, 1]]);

        Assert.Equal(["Icons/hero_0", "Icons/hero_1", "Icons/bandit_0", "Icons/bandit_1"], family.Names);
        Assert.Equal("Icons/bandit_1", family.Of("bandit", 1));
    }

    [Fact]
    public void A_pattern_without_a_place_for_each_part_is_refused() =>
        Assert.Throws<ArgumentException>(() => new ResourceFamily<Texture>("Icons/{0}", [() => ["a"], () => ["b"]]));

    [Fact]
    public void A_name_tells_where_in_the_repository_it_is_declared()
    {
        // The folders before src are dropped from the reported place, so it doesn't depend on
        // where the repository lies.
        var path = new ResourcePath<Texture>("Icons/hero_0", "/home/someone/duskvane/src/Game/UI/Icons.cs", 12);

        Assert.Equal("src/Game/UI/Icons.cs:12", path.DeclaredAt);
        Assert.Equal("Icons/hero_0", (string)path);
    }
}
