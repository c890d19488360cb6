/*
 * Saves small handmade recordings one minute apart and checks what the shelf keeps, renames,
 * deletes and lists. List runs from the oldest match to the newest. Several checks read through a
 * second ReplayShelf on the same folder, so what they see comes from the disk and not from the
 * first object's memory.
 */
using TurboGoal.Game.Replays;

namespace TurboGoal.Game.Tests.Replays;

public sealed class ReplayShelfTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "tg-shelf-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    private static DateTimeOffset Minute(int n) => new DateTimeOffset(2026, 5, 1, 10, 0, 0, TimeSpan.Zero).AddMinutes(n);

    private static void SaveMatches(ReplayShelf shelf, int from, int count)
    {
        for (var i = from; i < from + count; i++)
        {
            shelf.Save(ReplayFileTests.Sample(frames: 10, at: Minute(i)));
            // One at a time, as matches end: pruning runs after each.
            shelf.WaitForWrites();
        }
    }

    [Fact]
    public void The_last_twenty_matches_stay_and_older_ones_go_unless_kept()
    {
        var shelf = new ReplayShelf(folder);
        SaveMatches(shelf, 0, 3);
        var first = shelf.List()[0];
        shelf.Keep(first.Path, keep: true);
        shelf.Rename(shelf.List()[1].Path, "  The comeback\n ");

        SaveMatches(shelf, 3, 25);

        var left = new ReplayShelf(folder).List();
        // 28 matches were saved, numbered 0 to 27. The kept 0 is not counted among the recent
        // ones, which are 8 to 27, so 21 stay.
        Assert.Equal(ReplayShelf.KeptRecent + 1, left.Count);
        Assert.Equal((first.FileName, true), (left[0].FileName, left[0].Kept));
        Assert.Equal(Minute(27), left[^1].Recording!.Setup.SavedAt);
        Assert.Equal(Minute(8), left[1].Recording!.Setup.SavedAt);
        Assert.All(left, e => Assert.True(e.Playable));
        // A title does not protect a match: number 1 was renamed and still went.
        Assert.DoesNotContain(left, e => e.Title == "The comeback");

        // Kept is undone by keeping again with false, and the file then ages out like any other.
        shelf.Keep(first.Path, keep: false);
        // One more save sets off the pruning that takes it.
        SaveMatches(shelf, 28, 1);
        Assert.DoesNotContain(new ReplayShelf(folder).List(), e => e.FileName == first.FileName);
    }

    [Fact]
    public void Names_keeps_and_deletes_reach_only_files_in_the_folder()
    {
        var shelf = new ReplayShelf(folder);
        SaveMatches(shelf, 0, 2);
        var entry = shelf.List()[0];
        shelf.Rename(entry.Path, "  Final\tof the cup  ");
        // The tab is dropped without a space in its place, and the ends are trimmed.
        Assert.Equal("Finalof the cup", new ReplayShelf(folder).List()[0].Title);

        var outside = Path.Combine(Path.GetTempPath(), "tg-outside-" + Guid.NewGuid().ToString("N") + ReplayFile.Extension);
        File.WriteAllText(outside, "x");
        try
        {
            Assert.False(shelf.Delete(outside));
            // From inside the folder this path leads up to the same outside file.
            Assert.False(shelf.Delete("../" + Path.GetFileName(outside)));
            Assert.True(File.Exists(outside));
        }
        finally
        {
            File.Delete(outside);
        }

        Assert.True(shelf.Delete(entry.Path));
        Assert.Single(shelf.List());
    }

    [Fact]
    public void A_damaged_file_on_the_shelf_is_listed_with_its_reason_and_the_others_still_play()
    {
        var shelf = new ReplayShelf(folder);
        SaveMatches(shelf, 0, 2);
        File.WriteAllBytes(shelf.List()[0].Path, [1, 2, 3]);
        // With the index unreadable too, the list still has to come from the replay files.
        File.WriteAllText(Path.Combine(folder, ReplayShelf.IndexName), "{ not json");

        var list = new ReplayShelf(folder).List();

        // The three bytes do not carry the file mark, hence this message and not the one for
        // damage.
        Assert.Equal("not a replay", list[0].Problem!.Message);
        Assert.True(list[1].Playable);
    }
}
