/*
 * Checks the faction tables: who is friendly to whom, which kits a reputation gives, and whether
 * each kit survives being worn. A tier is a text of kits split by commas, and a kit is a text of
 * fields split by bars. The tests split and join these texts in the same way to compare them with
 * what the game returns.
 */
namespace Quorzel.Tests;

public class FactionTests
{
    /// <summary>
    /// Friendship is one-sided: Animals accept Mutants and Dolya accepts Hoy, but swapping either
    /// pair gives false.
    /// </summary>
    [Theory]
    [InlineData(Factions.Survivors, Factions.Survivors, true)]
    [InlineData(Factions.Survivors, Factions.Military, false)]
    [InlineData(Factions.Animals, Factions.Mutants, true)]
    [InlineData(Factions.Mutants, Factions.Animals, false)]
    [InlineData(Factions.Dolya, Factions.Hoy, true)]
    [InlineData(Factions.Hoy, Factions.Dolya, false)]
    public void The_row_judges_the_column(Factions a, Factions b, bool isFriendly) =>
        Assert.Equal(isFriendly, FactionStats.GetSimpleStatus(a, b));

    /// <summary>
    /// For Bandits 49 is still tier 0 and 50 is tier 1, and a negative reputation stays at tier 0.
    /// </summary>
    [Theory]
    [InlineData(Factions.Bandits, -20, 0)]
    [InlineData(Factions.Bandits, 49, 0)]
    [InlineData(Factions.Bandits, 50, 1)]
    [InlineData(Factions.Bandits, 120, 2)]
    [InlineData(Factions.Dolya, 150, 2)]
    [InlineData(Factions.Military, 74, 1)]
    public void A_kit_comes_from_the_tier_of_the_reputation(Factions faction, int rep, int tier)
    {
        using var ann = Peer.Start();
        var tiers = faction switch
        {
            Factions.Bandits => FactionStats.banditsKits,
            Factions.Dolya => FactionStats.dolyaKits,
            _ => FactionStats.policeKits,
        };
        // One call shows a single kit of the tier, so repeated draws give a stray one more chances
        // to turn up.
        for (var draw = 0; draw < 20; draw++)
        {
            var kit = ann.Get(() => FactionStats.GetFactionKit(faction, rep));
            Assert.Equal(FactionStats.KitFields, kit.Length);
            Assert.Contains(string.Join('|', kit), tiers[tier].Split(','));
        }
    }

    [Fact]
    public void Every_kit_is_worn_by_a_body_as_written_and_read_back_from_it()
    {
        using var ann = Peer.Start();
        var kits = new[] { FactionStats.survivorsKits, FactionStats.policeKits, FactionStats.banditsKits }
            .Concat([FactionStats.hoysKits, FactionStats.dolyaKits])
            .SelectMany(tiers => tiers.SelectMany(tier => tier.Split(',')));
        foreach (var kit in kits)
        {
            var worn = ann.Get(() =>
            {
                var body = Content.Instantiate("Characters/person", Vector3.Zero, Quaternion.Identity);
                KitLook.Parse(kit.Split('|'))!.Dress(body.Get<Character>(), KitLook.ItemOf(kit.Split('|')), "");
                var text = FactionStats.GetCharacterKit(body.Get<Character>());
                // The text alone could match without a model in the hand, so the model is checked
                // too, before the body is destroyed.
                var isDressed = body.Get<Character>().modelItem is not null;
                body.Destroy();
                return (text, isDressed);
            });
            Assert.Equal((kit, true), worn);
        }
    }
}
