/*
 * Builds the recipe list from the content table on first use and keeps it, so later reads get the
 * same list.
 */
namespace Quorzel;

public static class Blueprints
{
    /// <summary>Every recipe, in the order of content/tables/items/recipes.yaml.</summary>
    public static IReadOnlyList<Blueprint> prints =>
        field ??= [.. Content.Table<Row[]>(Tables.Recipes).Select(row => row.ToBlueprint())];

    private sealed record Row(
        int[] First,
        int[] Reward,
        int[]? Second = null,
        int Tool = ItemIds.None,
        bool Fire = false,
        float Knowledge = 0f
    )
    {
        /// <summary>
        /// First and Reward hold an id, then an amount. A missing Second becomes no item with
        /// amount 0, which Blueprint.Inputs leaves out.
        /// </summary>
        public Blueprint ToBlueprint() =>
            new(
                First[0],
                First[1],
                Second?[0] ?? ItemIds.None,
                Second?[1] ?? 0,
                Tool,
                Reward[0],
                Reward[1],
                Fire,
                Knowledge
            );
    }
}
