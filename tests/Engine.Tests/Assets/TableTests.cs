/*
 * Binds a YAML table to a record and checks that content faults are reported with file, line and
 * key. Pump writes the text of the one table, Declared puts it on a stage and declares it as a
 * PumpTable, and ContentCheck then lists the faults. Each faulty case must give a single fault.
 */
using System.ComponentModel.DataAnnotations;

namespace Quorzel.Engine.Tests;

public class TableTests
{
    /// <summary>
    /// Within this class the name hides System.IO.Path.
    /// </summary>
    private const string Path = "tables/pump.yaml";

    [Fact]
    public void A_declared_table_is_bound_to_its_record_once()
    {
        using var test = Declared(Pump("litresPerStroke: 0.5", "strokes: [1, 2, 3]"));

        var pump = Content.Table<PumpTable>();

        Assert.Equal(0.5f, pump.LitresPerStroke);
        Assert.Equal([1, 2, 3], pump.Strokes);
        Assert.Same(pump, Content.Table<PumpTable>());
        Assert.Empty(new ContentCheck(test.Stage.Content).Faults());
    }

    [Theory]
    [InlineData("litresPerStrok: 0.5", "strokes: [1, 2, 3]", 2, "'litresPerStrok': unknown key")]
    [InlineData("litresPerStroke: 0.5", "strokes: [1, 2]", 3, "'strokes': expected 3 values, found 2")]
    [InlineData("litresPerStroke: 0.5", "strokes: [1, 2, 3, 4]", 3, "'strokes': expected 3 values, found 4")]
    [InlineData("litresPerStroke: lots", "strokes: [1, 2, 3]", 2, "'litresPerStroke': 'lots' is not a number")]
    [InlineData("strokes: [1, 2, 3]", "", 1, "'Tools/Pump': the key 'litresPerStroke' is missing")]
    public void A_fault_in_a_table_fails_the_content_check_with_file_line_and_key(
        string first,
        string second,
        int line,
        string expected
    )
    {
        using var test = Declared(Pump(first, second));

        Assert.StartsWith($"{Path}:{line}: {expected}", Assert.Single(new ContentCheck(test.Stage.Content).Faults()));
    }

    [Fact]
    public void A_declared_table_that_content_lacks_fails_the_check()
    {
        // Only the declared table that is absent counts as a fault; the undeclared Tools/Other
        // adds none.
        using var test = Declared(("tables/other.yaml", "Tools/Other: { a: 1 }"));

        Assert.Contains("there is no Table 'Tools/Pump'", Assert.Single(new ContentCheck(test.Stage.Content).Faults()));
    }

    private static (string, string) Pump(string first, string second) =>
        (Path, $"Tools/Pump:\n  {first}\n  {second}\n");

    private static TestStage Declared((string, string) file)
    {
        var test = new TestStage(file);
        // The declaration has to precede the check, which otherwise would not know that Tools/Pump
        // is required.
        test.Stage.Content.DeclareTable(typeof(PumpTable), "Tools/Pump");
        return test;
    }

    /// <param name="Strokes">One for each of the three cylinders.</param>
    public sealed record PumpTable(float LitresPerStroke, [Length(3, 3)] int[] Strokes);
}
