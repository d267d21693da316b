/*
 * Checks that RudeFilter replaces rude words, and that its two word lists fit together.
 */
namespace Quorzel.Tests.Online;

public class RudeFilterTests
{
    /// <summary>
    /// Matches lie inside words too: "Essex" keeps "Es" and has "sex" replaced. Letters outside a
    /// match keep their case, as the C of "Class" does.
    /// </summary>
    [Theory]
    [InlineData("Class", "Cldonkeybumb")]
    [InlineData("SHIT happens", "poop happens")]
    [InlineData("pass the ass", "pdonkeybumb the donkeybumb")]
    [InlineData("A quiet night by the well", "A quiet night by the well")]
    [InlineData("Damn, the Cock crows at SIX", "gosh darnit, the chicken crows at SIX")]
    [InlineData("Essex", "Esreproduction")]
    [InlineData("", "")]
    public void Each_rude_word_anywhere_and_in_any_case_becomes_its_mild_one(string text, string filtered) =>
        Assert.Equal(filtered, RudeFilter.filter(text));

    [Fact]
    public void No_mild_word_holds_a_rude_one()
    {
        // A mild word holding a rude one would be changed again by a second filtering.
        Assert.Equal(RudeFilter.blacklist.Length, RudeFilter.whitelist.Length);
        Assert.All(
            RudeFilter.whitelist,
            mild => Assert.DoesNotContain(RudeFilter.blacklist, rude => mild.Contains(rude, StringComparison.Ordinal))
        );
    }
}
