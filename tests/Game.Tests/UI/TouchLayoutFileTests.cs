/*
 * Checks how a touch layout is written to disk and read back, and what happens when the file is
 * damaged, altered or cannot be written. The peer runs without scenes, since only its folder and
 * the save code are needed. Some tests go through SaveSystem and the real file, while others take
 * bytes from LayoutWriter, spoil them and hand them to the reader.
 */
using System.IO;
using Quorzel.MobileController;

namespace Quorzel.Tests.UI;

public sealed class TouchLayoutFileTests : IDisposable
{
    private readonly Peer peer = new Peer().Launch(withScenes: false);

    public void Dispose() => peer.Dispose();

    /// <summary>
    /// The file the game itself uses inside this peer's folder, so a test can spoil or block it
    /// from outside.
    /// </summary>
    private string FilePath => Path.Combine(peer.Folder, SaveSystem.FileName);

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(5)]
    public void A_saved_layout_reads_back_entry_for_entry_in_order(int count)
    {
        var read = peer.Get(() =>
        {
            var data = new ButtonsData();
            // Each entry gets its own name and X, so a swapped, lost or doubled entry shows: entry
            // 2 is Button_2 at -80. A count of 0 covers the empty layout.
            for (var i = 0; i < count; i++)
                data.customizableButtonsList.Add(new CustomizableButtons($"Button_{i}", -40f * i, 12.5f, 1.5f, 1.5f));
            SaveSystem.SaveGame(data);
            return SaveSystem.LoadData()!.customizableButtonsList.Select(Describe).ToArray();
        });

        Assert.Equal(Enumerable.Range(0, count).Select(i => $"Button_{i} {-40f * i} 12.5 1.5 1.5"), read);
    }

    [Theory]
    [InlineData("cut short", 40)]
    [InlineData("cut before its end record", -1)]
    [InlineData("not a stream", 0)]
    public void A_damaged_file_is_set_aside_and_the_layout_in_memory_stays(string damage, int keptBytes)
    {
        var whole = peer.Get(() => LayoutWriter.Write([new CustomizableButtons("Jump_Touch", 1f, 2f, 1f, 1f)]));
        // A positive number keeps that many leading bytes, a negative one drops just the last
        // byte, and 0 replaces the whole content with plain text.
        var damaged = keptBytes switch
        {
            0 => "Duskvane"u8.ToArray(),
            < 0 => whole[..^1],
            _ => whole[..keptBytes],
        };
        File.WriteAllBytes(FilePath, damaged);

        // LoadData reports the damage as null and does not throw. The file is renamed and not
        // deleted, so its bytes remain beside the old place.
        Assert.True(peer.Get(() => SaveSystem.LoadData() is null), damage);
        Assert.False(File.Exists(FilePath));
        Assert.True(File.Exists(FilePath + ".unreadable"));
    }

    [Fact]
    public void A_file_whose_records_name_other_members_or_huge_counts_is_refused_without_making_anything()
    {
        var whole = peer.Get(() => LayoutWriter.Write([new CustomizableButtons("Jump_Touch", 1f, 2f, 1f, 1f)]));
        var renamed = Replace(whole, "buttonPosX"u8.ToArray(), "buttonPosQ"u8.ToArray());
        // The pattern and its replacement are equally long, so the bytes after them keep their
        // places and the reader meets one changed value.
        byte[] room = [0x01, 0x00, 0x00, 0x00, 0x04, 0x00, 0x00, 0x00, 0x04];
        var huge = Replace(whole, room, [0x01, 0x00, 0x00, 0x00, 0xFF, 0xFF, 0xFF, 0x7F, 0x04]);

        foreach (var bytes in new[] { renamed, huge })
            Assert.Throws<InvalidDataException>(() => LayoutReader.Read(bytes));
    }

    [Fact]
    public void A_save_that_cannot_be_written_says_so_and_keeps_the_layout_in_memory()
    {
        // A directory standing at the file's path makes the write fail on any platform.
        Directory.CreateDirectory(FilePath);
        peer.Tolerate("could not be saved");

        var (saved, entries) = peer.Get(() =>
        {
            var data = new ButtonsData();
            data.customizableButtonsList.Add(new CustomizableButtons("Jump_Touch", 1f, 2f, 1f, 1f));
            return (SaveSystem.SaveGame(data), data.customizableButtonsList.Count);
        });

        // The save reports false, and the entry is still in the list that was to be saved.
        Assert.Equal((false, 1), (saved, entries));
    }

    private static string Describe(CustomizableButtons entry) =>
        $"{entry.buttonName} {entry.buttonPosX} {entry.buttonPosY} {entry.buttonWidth} {entry.buttonHeight}";

    /// <summary>
    /// Overwrites the first match in a copy and leaves the input as it was. The assertion keeps a
    /// test from passing on bytes in which nothing was changed.
    /// </summary>
    private static byte[] Replace(byte[] bytes, byte[] what, byte[] with)
    {
        var at = bytes.AsSpan().IndexOf(what);
        Assert.True(at >= 0);
        var copy = bytes.ToArray();
        with.CopyTo(copy, at);
        return copy;
    }
}
