/*
 * Checks that files written together reach the data folder all at once or not at all.
 * WriteTogether collects the writes of its callback, and Recover clears up after programs that
 * died midway. Their leftovers are named after the process id: a .partial file holds a new text,
 * and a .commit file lists the paths whose set was complete. The tests compare DataFolder's view
 * with the files on disk.
 */
namespace Quorzel.Engine.Tests.Platform;

public sealed class WriteSetTests : IDisposable
{
    /// <summary>No program runs under this id; an id is below four million on Linux, and a multiple of four on Windows.</summary>
    private const int DeadProgram = 999_999_999;

    private readonly TestStage test = new();

    public void Dispose() => test.Dispose();

    [Fact]
    public void A_set_is_seen_by_its_own_reads_at_once_and_by_the_folder_only_when_it_ends()
    {
        DataFolder.WriteText("saves/a", "old");

        DataFolder.WriteTogether(() =>
        {
            DataFolder.WriteText("saves/a", "new");
            DataFolder.WriteText("saves/b", "new");
            DataFolder.WriteTogether(() => DataFolder.WriteText("saves/c", "new"));

            // DataFolder sees the pending texts, including that of the nested set, while the plain
            // File calls below see what is really on disk.
            Assert.Equal(["new", "new", "new"], new[] { "saves/a", "saves/b", "saves/c" }.Select(DataFolder.ReadText));
            Assert.Equal("old", File.ReadAllText(DataFolder.FullPath("saves/a")));
            Assert.False(File.Exists(DataFolder.FullPath("saves/b")));
        });

        Assert.Equal(["a", "b", "c"], DataFolder.FilesIn("saves"));
        Assert.Equal("new", DataFolder.ReadText("saves/a"));
        Assert.Empty(DataFolder.FilesIn("/"));
    }

    [Fact]
    public void A_set_that_throws_writes_nothing()
    {
        DataFolder.WriteText("saves/a", "old");

        Assert.Throws<InvalidOperationException>(() =>
            DataFolder.WriteTogether(() =>
            {
                DataFolder.WriteText("saves/a", "new");
                DataFolder.WriteText("saves/b", "new");
                throw new InvalidOperationException();
            })
        );

        Assert.Equal(["a"], DataFolder.FilesIn("saves"));
        Assert.Equal("old", DataFolder.ReadText("saves/a"));
    }

    [Fact]
    public void A_dead_programs_recorded_set_is_finished_its_other_leftovers_go_and_a_live_programs_stay()
    {
        // The id must belong to another program, so the test steps aside to 2 if it is process 1
        // itself.
        var live = Environment.ProcessId == 1 ? 2 : 1;
        Write($"saves/a.{DeadProgram}.partial", "new");
        Write($"saves/b.{DeadProgram}.partial", "new");
        // Only a is both listed and present, so it alone becomes new. The partial of b is not
        // listed and is dropped, leaving the old text. A path that leads outside and one without a
        // partial must not keep a from being finished.
        Write($"saving.{DeadProgram}.commit", "saves/a\n../outside\nsaves/gone");
        Write($"maps/x/c.{DeadProgram}.partial", "cut short");
        Write($"saves/d.{live}.partial", "being written");
        Write("saves/b", "old");

        DataFolder.Recover();

        Assert.Equal(["a", "b", $"d.{live}.partial"], DataFolder.FilesIn("saves"));
        Assert.Equal(("new", "old"), (DataFolder.ReadText("saves/a"), DataFolder.ReadText("saves/b")));
        Assert.Equal(["maps", "saves"], DataFolder.FoldersIn("/"));
        Assert.Empty(DataFolder.FilesIn("maps/x"));
        Assert.Empty(DataFolder.FilesIn("/"));
    }

    private static void Write(string path, string text)
    {
        // Goes round DataFolder to plant leftovers under their exact names; WriteAllText does not
        // create missing folders.
        Directory.CreateDirectory(Path.GetDirectoryName(DataFolder.FullPath(path))!);
        File.WriteAllText(DataFolder.FullPath(path), text);
    }
}
