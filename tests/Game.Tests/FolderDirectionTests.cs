namespace Quorzel.Tests;

/// <summary>
/// Holds the game's folders to the order that docs/architecture.md draws: a folder names only folders on its own level or
/// below, and nothing outside a <c>Legacy</c> folder names what lies in one.
/// </summary>
public sealed class FolderDirectionTests
{
    /// <summary>The level of each first folder of src/Game, from the bottom.</summary>
    private static readonly Dictionary<string, int> Levels = new()
    {
        ["Core"] = 0,
        ["Net"] = 1,
        ["Panels"] = 1,
        ["World"] = 2,
        ["Buildings"] = 2,
        ["Items"] = 3,
        ["Player"] = 3,
        ["Population"] = 3,
        ["Useables"] = 3,
        ["Interaction"] = 3,
        ["Quests"] = 3,
        ["Editor"] = 3,
        ["Online"] = 4,
        ["UI"] = 5,
    };

    private static readonly List<FolderReference> References = FolderReferences.In(
        typeof(GameStage).Assembly,
        "src/Game"
    );

    [Fact]
    public void Every_folder_has_a_level() =>
        Assert.Empty(References.SelectMany(r => new[] { r.Folder, r.NamedFolder }).Distinct().Except(Levels.Keys));

    [Fact]
    public void No_file_names_a_type_across_the_order()
    {
        var crossings = Crossings(References);

        Assert.True(crossings.Count == 0, $"Crossings of the folders' order:\n{string.Join('\n', crossings)}");
    }

    [Theory]
    [InlineData("Core/GameStage.cs", "UI/Title/TitleUI.cs", true)]
    [InlineData("Net/Session/NetworkLoader.cs", "Online/LoginData.cs", true)]
    [InlineData("Player/Player.cs", "Items/Legacy/Inventory.cs", true)]
    [InlineData("Items/Legacy/Inventory.cs", "UI/Title/TitleUI.cs", false)]
    [InlineData("UI/Title/TitleUI.cs", "Core/GameStage.cs", false)]
    [InlineData("Player/Player.cs", "Items/ItemSheet.cs", false)]
    [InlineData("World/Sun.cs", "Buildings/SmallHouse.cs", false)]
    public void A_planted_crossing_is_named_by_its_file_and_type(string file, string namedFile, bool crosses)
    {
        var planted = new FolderReference(file, typeof(TitleUI), namedFile);

        Assert.Equal(crosses ? [$"{file} -> TitleUI"] : [], Crossings([planted]));
    }

    private static HashSet<string> Crossings(IEnumerable<FolderReference> references) =>
        [
            .. references
                .Where(r => !r.IsLegacy && (Levels[r.NamedFolder] > Levels[r.Folder] || r.NamesLegacy))
                .Select(r => r.ToString()),
        ];
}
