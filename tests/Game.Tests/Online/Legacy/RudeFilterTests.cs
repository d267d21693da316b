namespace Quorzel.Tests.Online;

public class RudeFilterTests
{
    [Theory]
    [InlineData("Class", "Cldonkey")]
    [InlineData("SHIT happens", "mud happens")]
    [InlineData("pass the ass", "pdonkey the donkey")]
    [InlineData("A quiet night by the well", "A quiet night by the well")]
    [InlineData("Damn, Dick, what CRAP", "darn, duck, what junk")]
    [InlineData("", "")]
    public void Each_rude_word_anywhere_and_in_any_case_becomes_its_mild_one(string text, string filtered) =>
        Assert.Equal(filtered, RudeFilter.filter(text));

    [Fact]
    public void No_mild_word_holds_a_rude_one()
    {
        Assert.Equal(RudeFilter.blacklist.Length, RudeFilter.whitelist.Length);
        Assert.All(
            RudeFilter.whitelist,
            mild => Assert.DoesNotContain(RudeFilter.blacklist, rude => mild.Contains(rude, StringComparison.Ordinal))
        );
    }
}
