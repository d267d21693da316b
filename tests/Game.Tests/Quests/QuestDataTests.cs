using static Quorzel.Tests.LevelSteps;

namespace Quorzel.Tests;

public class QuestDataTests
{
    private const int Lookups = 400;

    [Theory]
    [InlineData(1.5f, Lookups, Lookups)]
    [InlineData(-1f, Lookups, Lookups)]
    [InlineData(0.5f, 140, 260)]
    [InlineData(0f, 0, 2)]
    [InlineData(-0.5f, 0, 0)]
    public void A_quest_is_listed_for_its_giver_by_its_chance_drawn_at_every_look_up(float chance, int least, int most)
    {
        using var peer = StartBare();
        peer.Do(() =>
            QuestManager.UseLevel(
                new()
                {
                    quests =
                    [
                        new Quest
                        {
                            id = "well",
                            npc = "Irma",
                            randomizeQuest = chance,
                        },
                    ],
                },
                []
            )
        );

        var listed = peer.Get(() =>
            Enumerable.Range(0, Lookups).Count(_ => QuestManager.GetNPCQuests("Irma").Count == 1)
        );

        Assert.InRange(listed, least, most);
    }

    [Theory]
    [InlineData("Ivan,Petr", "Petr", true)]
    [InlineData("Ivan, Petr", "Petr", false)]
    [InlineData("Ivan,Petr", "ivan", false)]
    [InlineData("Ivan,Ivan", "Ivan", true)]
    public void A_giver_is_one_of_the_names_as_they_are_written(string npc, string name, bool gives) =>
        Assert.Equal(gives, new Quest { npc = npc }.IsGivenBy(name));

    [Fact]
    public void Each_giver_hears_its_quest_once_and_the_first_of_two_with_one_id_is_found()
    {
        using var peer = StartBare();
        var (first, second) = (
            new Quest
            {
                id = "twin",
                npc = "Ivan,Ivan",
                title = "first",
            },
            new Quest { id = "twin", npc = "Petr" }
        );
        peer.Do(() => QuestManager.UseLevel(new() { quests = [first, second] }, ["Ivan"]));

        Assert.Equal("first", peer.Get(() => QuestManager.FindQuest("twin")!.title));
        Assert.Equal(1 + QuestManager.JobsForEachResident, peer.Get(() => QuestManager.GetNPCQuests("Ivan").Count));
        Assert.Equal(2, peer.Get(() => QuestManager.quests.Count(quest => quest.id == "twin")));
    }

    [Theory]
    [InlineData(15, "a gas mask", "the gas mask")]
    [InlineData(13005, "some painkillers", "the painkillers")]
    [InlineData(8008, "a flashlight", "the flashlight")]
    [InlineData(23005, "an artefact detector", "the artefact detector")]
    public void A_made_up_job_asks_for_one_of_the_item_in_plain_words_and_pays_a_fifth_of_its_price(
        int itemId,
        string asked,
        string found
    )
    {
        using var peer = StartBare();

        var (job, price) = peer.Get(() => (QuestGenerator.Generate("Irma", 1, itemId), ItemCost.GetCost(itemId)));

        Assert.Matches("^[0-9a-f]{16}-[0-9a-f]{16}$", job.id);
        Assert.Equal(
            (
                $"Find {asked}",
                $"I really need {asked}, and I'll pay well for it.",
                $"Someone asked you to find {asked}."
            ),
            (job.title, job.dialogueDescription, job.shortDescription)
        );
        Assert.Equal($"Thank you for {found}. I really needed that!", job.completeText);
        Assert.StartsWith($"<money>{price / 5}<money><rep>", job.reward);
        Assert.Contains(RewardTags.GetMeta(job.reward, RewardTags.Reputation).value, new[] { "0", "1" });
        Assert.Equal((itemId, 1), (job.condition!.listItem!.Single().id, job.condition.listItem!.Single().amount));
        Assert.False(job.mainQuest);
        Assert.NotEqual(job.id, peer.Get(() => QuestGenerator.Generate("Irma", 1, itemId).id));
    }

    [Fact]
    public void Every_item_that_a_job_may_want_has_words_for_it()
    {
        using var peer = StartBare();

        var missing = peer.Get(() =>
            QuestGenerator.allowedIds.Distinct().Where(id => !JobTexts.Current.Wanted.ContainsKey(id)).ToList()
        );

        Assert.Empty(missing);
    }

    [Theory]
    [InlineData("<item>19007,100<item><item>7003,1<item>", new[] { "19007,100", "7003,1" })]
    [InlineData("<money>5<money><item>15,1<item>", new[] { "15,1" })]
    [InlineData("<item>15,1", new[] { "15,1" })]
    [InlineData("<rep>-5<rep>", new string[0])]
    public void The_values_of_a_tag_are_what_its_pairs_hold(string reward, string[] values) =>
        Assert.Equal(values, RewardTags.GetMetas(reward, RewardTags.Item).values);

    [Theory]
    [InlineData("<rep>-5<rep>", true, "-5")]
    [InlineData("<money>5<money><rep>1", true, "1")]
    [InlineData("<money>5<money>", false, "")]
    public void A_single_tag_reads_up_to_its_second_place_or_the_end(string reward, bool found, string value) =>
        Assert.Equal((found, value), RewardTags.GetMeta(reward, RewardTags.Reputation));
}
