/*
 * Tests how preferences survive between runs of the game, through real files in a temporary
 * folder. Most tests write a file by hand or set values through a first host, then start a host on
 * that path and look at the loaded values, the log and the files left beside prefs.json. Those are
 * .bad for a damaged file set aside, .bad.1 and up for earlier ones, and .tmp for a save in
 * progress. A save is driven by Tick and Flush, or by disposing the host, so a host must be
 * disposed before the next one reads what it saved.
 */
using TurboGoal.Platform.Hosting;
using TurboGoal.Platform.Prefs;

namespace TurboGoal.Platform.Tests.Prefs;

public sealed class PreferenceFileTests : IDisposable
{
    /// <summary>
    /// Unique for each test and only named here, not created, so that a test can start with no
    /// folder and leave the first save to make it.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "turbogoal-prefs-" + Guid.NewGuid().ToString("N"));
    private string PrefsPath => Path.Combine(folder, "prefs.json");

    /// <summary>
    /// The scene is empty because only the host's loading and saving of preferences matters here.
    /// </summary>
    private GameHost NewHost(string? path = null) =>
        HostFixture.Start(_ => { }, new GameHostOptions { PrefsPath = path ?? PrefsPath, LogToConsole = false });

    public void Dispose()
    {
        // A test that fails before anything is saved may have no folder to delete.
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    /// <summary>A file as the game writes it, with the given entries (JSON text) in its values object.</summary>
    private void WriteFile(params string[] entries)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(PrefsPath, "{\"version\": 1, \"values\": {" + string.Join(",", entries) + "}}");
    }

    private const string GoodCurrency = "\"Currency\": {\"type\": \"int\", \"value\": 500}";
    private const string GoodName = "\"PlayerName\": {\"type\": \"string\", \"value\": \"Ada\"}";

    [Fact]
    public void Values_set_in_one_run_are_read_back_by_the_next()
    {
        using (var first = NewHost())
        {
            var prefs = first.Engine.Prefs;
            prefs.SetInt("Currency", -20);
            prefs.SetFloat("BlueColor", 228.5f);
            prefs.SetString("PlayerName", "Zoë \"the wall\"");
            first.Tick();
            // True means the save succeeded, so the file can be checked while the host still runs.
            Assert.True(first.PreferenceFile!.Flush());
            Assert.True(File.Exists(PrefsPath));
            // Set after the last Tick and Flush, so only disposing the host can bring it to the
            // file.
            prefs.SetInt("Level", 4);
        }

        using var second = NewHost();
        var back = second.Engine.Prefs;
        Assert.Equal(-20, back.GetInt("Currency"));
        Assert.Equal(228.5f, back.GetFloat("BlueColor"));
        Assert.Equal("Zoë \"the wall\"", back.GetString("PlayerName"));
        Assert.Equal(4, back.GetInt("Level"));
        // The temporary file of a finished save must not stay behind.
        Assert.False(File.Exists(PrefsPath + ".tmp"));
    }

    [Fact]
    public void Changes_made_while_a_write_is_in_progress_all_reach_the_file()
    {
        using (var host = NewHost())
        {
            var prefs = host.Engine.Prefs;
            // Two thousand entries make each write long enough for later frames to change values
            // while it is still going on.
            for (var i = 0; i < 2000; i++) prefs.SetInt("BodyColor" + i + "Jeep", 1);
            for (var frame = 1; frame <= 30; frame++)
            {
                prefs.SetInt("Currency", frame);
                host.Tick();
            }
            // No Tick follows, so this change depends on the save made at dispose.
            prefs.SetString("PlayerName", "set after the last frame");
        }

        using var next = NewHost();
        Assert.Equal(30, next.Engine.Prefs.GetInt("Currency"));
        Assert.Equal("set after the last frame", next.Engine.Prefs.GetString("PlayerName"));
        // The 2000 colours, Currency and PlayerName.
        Assert.Equal(2002, next.Engine.Prefs.Count);
    }

    [Theory]
    [InlineData("truncated")]
    [InlineData("garbage")]
    [InlineData("not an object")]
    [InlineData("unknown version")]
    public void A_file_that_cannot_be_parsed_is_kept_aside_and_the_game_starts_empty(string damage)
    {
        WriteFile(GoodCurrency, GoodName);
        var good = File.ReadAllText(PrefsPath);
        // Each case starts from a valid file or replaces it whole; the last one changes only the
        // version, so its entries are readable but must still not be loaded.
        var bad = damage switch
        {
            "truncated" => good[..(good.Length / 2)],
            "garbage" => "\0\0\u0001not json",
            "not an object" => "[1, 2]",
            _ => good.Replace("\"version\": 1", "\"version\": 2"),
        };
        File.WriteAllText(PrefsPath, bad);

        using var host = NewHost();
        Assert.Equal(0, host.Engine.Prefs.Count);
        Assert.Equal(bad, File.ReadAllText(PrefsPath + ".bad"));
        Assert.True(host.Engine.Log.Contains("is damaged"));
        // A later save writes a new prefs.json and must leave the backup as it was.
        host.Engine.Prefs.SetInt("Currency", 1);
        host.Tick();
        host.PreferenceFile!.Flush();
        Assert.Equal(bad, File.ReadAllText(PrefsPath + ".bad"));
    }

    /// <summary>
    /// Each entry is well-formed JSON, so only that entry is at fault and not the file. The numbers
    /// lie just or far outside their type: 2147483648 is int.MaxValue plus one, and 1e40 is above
    /// the largest float, about 3.4e38. The surrogates stand in the file as JSON escapes, which
    /// parse as JSON but do not decode to valid text.
    /// </summary>
    public static TheoryData<string, string> BadEntries => new()
    {
        // a label for the case, the entry as it stands in the file
        { "fraction in an int", "\"XP\": {\"type\": \"int\", \"value\": 500.5}" },
        { "text in an int", "\"XP\": {\"type\": \"int\", \"value\": \"500\"}" },
        { "int too large", "\"XP\": {\"type\": \"int\", \"value\": 2147483648}" },
        { "float too large", "\"XP\": {\"type\": \"float\", \"value\": 1e40}" },
        { "unknown type", "\"XP\": {\"type\": \"decimal\", \"value\": 5}" },
        { "no type", "\"XP\": {\"value\": 5}" },
        { "not an entry", "\"XP\": 5" },
        { "lone surrogate in a value", "\"XP\": {\"type\": \"string\", \"value\": \"a\\ud800b\"}" },
        { "lone surrogate in a key", "\"X\\udc00P\": {\"type\": \"int\", \"value\": 5}" },
    };

    [Theory]
    [MemberData(nameof(BadEntries))]
    public void A_file_with_a_bad_entry_keeps_the_others_and_names_the_bad_one(string label, string entry)
    {
        // The bad entry stands between the good ones, so PlayerName is found only if reading goes
        // on past it.
        WriteFile(GoodCurrency, entry, GoodName);
        var original = File.ReadAllBytes(PrefsPath);

        using (var host = NewHost())
        {
            var prefs = host.Engine.Prefs;
            Assert.Equal(500, prefs.GetInt("Currency"));
            Assert.Equal("Ada", prefs.GetString("PlayerName"));
            Assert.Equal(2, prefs.Count);
            var named = host.Engine.Log.RecentLines.Where(l => l.Contains("bad entry")).ToList();
            Assert.True(named.Count == 1, label);
            // A key that is not valid text cannot be quoted in the log, so that case is named by a
            // description; the label picks it out.
            Assert.Contains(label.Contains("key") ? "an entry whose name is not valid text" : "\"XP\"", named[0]);
            // The backup is compared byte by byte, so it must be a copy of the file and not a
            // rewritten version.
            Assert.Equal(original, File.ReadAllBytes(PrefsPath + ".bad"));
            Assert.True(host.PreferenceFile!.Flush());
        }

        // The file was written back from the good entries, so the next start is clean.
        using var next = NewHost();
        Assert.Equal(2, next.Engine.Prefs.Count);
        Assert.False(next.Engine.Log.Contains("bad entry"));
        // A second backup would mean that the next start found damage again.
        Assert.False(File.Exists(PrefsPath + ".bad.1"));
    }

    /// <summary>
    /// Unlike a file with version 2, which starts the game empty, a version that is missing or not
    /// a number does not cost the player the entries. The Latin-1 rows spoil the bytes of one
    /// further entry, so the two good ones remain in each row.
    /// </summary>
    public static TheoryData<string, string, string, int> DamagedVersionsAndEncodings => new()
    {
        // a label, the version as it stands in the file, a further entry (Latin-1 text), the entries kept
        { "version as text", "\"1\"", "", 2 },
        { "version null", "null", "", 2 },
        { "version true", "true", "", 2 },
        { "version an object", "{}", "", 2 },
        { "version a list", "[1]", "", 2 },
        { "no version", "", "", 2 },
        { "Latin-1 in a value", "1", "\"Nick\": {\"type\": \"string\", \"value\": \"Jos\u00e9\"}", 2 },
        { "Latin-1 in a key", "1", "\"Jos\u00e9\": {\"type\": \"int\", \"value\": 1}", 2 },
        { "Latin-1 in a type", "1", "\"Nick\": {\"type\": \"str\u00e9\", \"value\": \"Ada\"}", 2 },
        { "both at once", "\"one\"", "\"Nick\": {\"type\": \"string\", \"value\": \"Jos\u00e9\"}", 2 },
    };

    [Theory]
    [MemberData(nameof(DamagedVersionsAndEncodings))]
    public void A_damaged_version_or_text_keeps_the_readable_entries_sets_the_file_aside_and_says_so(string label, string version, string entry, int kept)
    {
        Directory.CreateDirectory(folder);
        // An empty version leaves the property out altogether, for the "no version" row.
        var head = version.Length == 0 ? "{" : $"{{\"version\": {version}, ";
        var entries = string.Join(", ", new[] { GoodCurrency, GoodName, entry }.Where(e => e.Length > 0));
        // Latin-1 writes each character below 256 as one byte: "é" becomes the lone byte E9, which is not UTF-8.
        var original = System.Text.Encoding.Latin1.GetBytes(head + "\"values\": {" + entries + "}}");
        File.WriteAllBytes(PrefsPath, original);

        using (var host = NewHost())
        {
            var prefs = host.Engine.Prefs;
            Assert.True(kept == prefs.Count, label);
            Assert.Equal(500, prefs.GetInt("Currency"));
            Assert.Equal("Ada", prefs.GetString("PlayerName"));
            Assert.Equal(original, File.ReadAllBytes(PrefsPath + ".bad"));
            var lines = host.Engine.Log.RecentLines;
            Assert.Single(lines, l => l.Contains($"kept as {PrefsPath}.bad") && l.Contains($"its {kept} good entries are loaded"));
            // One line tells of the file set aside; a bad entry adds a line of its own. A damaged
            // version alone thus gives one line, and "both at once" gives two.
            Assert.True(lines.Count == (entry.Length > 0 ? 2 : 1), label);
            // U+FFFD is what decoding puts in place of invalid UTF-8, so finding it would mean
            // that broken text was copied into the log.
            Assert.All(lines, l => Assert.DoesNotContain('\uFFFD', l));
            Assert.True(host.PreferenceFile!.Flush());
        }

        using var next = NewHost();
        Assert.Equal(kept, next.Engine.Prefs.Count);
        // A silent start shows that the rewritten file has a proper version as well as proper
        // entries.
        Assert.Empty(next.Engine.Log.RecentLines);
    }

    /// <summary>
    /// JSON has a single number type, so 1.0 and 1e0 are the same version as 1 and must not count
    /// as damage.
    /// </summary>
    [Theory]
    [InlineData("1.0")]
    [InlineData("1e0")]
    public void A_version_written_as_a_decimal_number_reads_as_that_number(string version)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(PrefsPath, $"{{\"version\": {version}, \"values\": {{{GoodCurrency}, {GoodName}}}}}");

        using var host = NewHost();
        Assert.Equal(2, host.Engine.Prefs.Count);
        Assert.False(File.Exists(PrefsPath + ".bad"));
        Assert.Empty(host.Engine.Log.RecentLines);
    }

    [Fact]
    public void An_unfinished_save_left_by_a_killed_run_is_removed_at_the_next_start()
    {
        WriteFile(GoodCurrency, GoodName);
        var good = File.ReadAllText(PrefsPath);
        // Half a file, as when the process ends in the middle of a write. The complete prefs.json
        // beside it must win, and the second leftover stands for a backup cut short in the same
        // way.
        File.WriteAllText(PrefsPath + ".tmp", good[..(good.Length / 2)]);
        File.WriteAllText(PrefsPath + ".bad.tmp", "{\"version\": 1, \"val");

        using var host = NewHost();
        Assert.Equal(2, host.Engine.Prefs.Count);
        Assert.False(File.Exists(PrefsPath + ".tmp"));
        Assert.False(File.Exists(PrefsPath + ".bad.tmp"));
        // Leftovers are deleted, not treated as damage, so no backup is made of them.
        Assert.False(File.Exists(PrefsPath + ".bad"));
        Assert.Single(host.Engine.Log.RecentLines, l => l.Contains(PrefsPath + ".tmp") && l.Contains("removed"));
        Assert.Single(host.Engine.Log.RecentLines, l => l.Contains(PrefsPath + ".bad.tmp") && l.Contains("removed"));
    }

    [Fact]
    public void A_file_that_starts_with_a_byte_order_mark_is_read_as_it_stands()
    {
        WriteFile(GoodCurrency, GoodName);
        // EF BB BF is the UTF-8 byte order mark, which some editors put in front when a player
        // edits the file by hand.
        File.WriteAllBytes(PrefsPath, [0xEF, 0xBB, 0xBF, .. File.ReadAllBytes(PrefsPath)]);

        using var host = NewHost();
        Assert.Equal(500, host.Engine.Prefs.GetInt("Currency"));
        Assert.Equal("Ada", host.Engine.Prefs.GetString("PlayerName"));
        Assert.False(File.Exists(PrefsPath + ".bad"));
        Assert.Empty(host.Engine.Log.RecentLines);
    }

    [Fact]
    public void Each_damage_keeps_its_own_backup_up_to_the_limit()
    {
        var kept = PreferenceFile.KeptBackups;
        // One damage more than the limit, so that the last start has to drop the oldest backup.
        var damages = Enumerable.Range(1, kept + 1).Select(n => $"damage number {n}").ToList();
        for (var i = 0; i < damages.Count; i++)
        {
            Directory.CreateDirectory(folder);
            File.WriteAllText(PrefsPath, damages[i]);
            // Disposed at the end of each pass, before the next damage is written over whatever
            // this host left in prefs.json.
            using var host = NewHost();
            Assert.True(host.Engine.Log.Contains($"is kept as {PrefsPath}.bad"));
            if (i == 2)
            {
                // Three damages in a row: three backups, the newest without a number.
                Assert.Equal(damages[2], File.ReadAllText(host.PreferenceFile!.BackupPath(0)));
                Assert.Equal(damages[1], File.ReadAllText(host.PreferenceFile.BackupPath(1)));
                Assert.Equal(damages[0], File.ReadAllText(host.PreferenceFile.BackupPath(2)));
                Assert.True(host.Engine.Log.Contains("2 earlier preference backup(s) are kept"));
            }
            // In the last pass all places are taken, and the loss of the oldest backup must be
            // logged.
            if (i == kept) Assert.True(host.Engine.Log.Contains("The oldest preference backup"));
        }

        var backups = Enumerable.Range(0, kept).Select(age => File.ReadAllText(age == 0 ? PrefsPath + ".bad" : $"{PrefsPath}.bad.{age}"));
        // Newest first, without "damage number 1", which was dropped. Ages run from 0 to the limit
        // less one, so the file numbered with the limit itself must not exist.
        Assert.Equal(damages.AsEnumerable().Reverse().Take(kept), backups);
        Assert.False(File.Exists($"{PrefsPath}.bad.{kept}"));
    }

    [Fact]
    public void A_value_a_typed_reader_sets_aside_is_kept_in_a_backup()
    {
        // A valid entry of the wrong type: the file loads without damage, and the conflict shows
        // only when a reader asks for an int.
        WriteFile("\"Currency\": {\"type\": \"float\", \"value\": 500.5}", GoodName);
        using var host = NewHost();
        var prefs = host.Engine.Prefs;

        Assert.False(prefs.TryGetAs("Currency", PreferenceType.Int, out _));
        // The failed read also removes the key, so the next save would lose the value if it were
        // not backed up.
        Assert.False(prefs.HasKey("Currency"));
        Assert.True(host.Engine.Log.Contains("\"Currency\" holds float:500.5"));
        host.Tick();
        Assert.True(host.PreferenceFile!.Flush());

        var backup = PreferenceJson.Parse(File.ReadAllBytes(PrefsPath + ".bad"));
        // The backup is itself a readable preference file and holds just the value set aside, not
        // PlayerName.
        Assert.Equal([new("Currency", PreferenceValue.Of(500.5f))], backup.Values);
        Assert.True(host.Engine.Log.Contains($"set aside are kept in {PrefsPath}.bad"));
    }

    public static TheoryData<string> BlockedPaths => new()
    {
        // What stands where the file or its folder should be.
        "a file where the folder should be",
        "a folder where the file should be",
    };

    [Theory]
    [MemberData(nameof(BlockedPaths))]
    public void A_failed_save_is_logged_keeps_the_values_and_leaves_no_temporary_file(string blocker)
    {
        Directory.CreateDirectory(folder);
        string path;
        // Tells the two cases apart by their label. In the first, the parent of prefs.json is a
        // file, so the folder cannot be made.
        if (blocker.StartsWith("a file", StringComparison.Ordinal))
        {
            File.WriteAllText(Path.Combine(folder, "not-a-folder"), blocker);
            path = Path.Combine(folder, "not-a-folder", "prefs.json");
        }
        else
        {
            path = PrefsPath;
            // In the second, prefs.json is itself a folder, and the subfolder keeps it from being
            // empty, so it cannot simply be replaced.
            Directory.CreateDirectory(Path.Combine(path, "inside"));
        }
        using var host = NewHost(path);
        host.Engine.Prefs.SetInt("Trophies", 50);
        host.Tick();
        Assert.False(host.PreferenceFile!.Flush());
        // A further frame after the failure must not log it again: the check below allows a single
        // line.
        host.Tick();

        Assert.Single(host.Engine.Log.RecentLines, l => l.Contains("Could not store preference value"));
        Assert.Equal(50, host.Engine.Prefs.GetInt("Trophies"));
        // Searches the subfolders too, since the temporary file could lie beside either blocked
        // path.
        Assert.Empty(Directory.EnumerateFiles(folder, "*.tmp", SearchOption.AllDirectories));
    }

    [Fact]
    public void A_save_that_failed_during_play_is_tried_again_at_exit()
    {
        Directory.CreateDirectory(folder);
        var blocked = Path.Combine(folder, "not-a-folder");
        File.WriteAllText(blocked, "a file where the folder should be");
        var path = Path.Combine(blocked, "prefs.json");
        using (var host = NewHost(path))
        {
            host.Engine.Prefs.SetInt("Trophies", 50);
            host.Tick();
            host.PreferenceFile!.Flush();
            Assert.True(host.Engine.Log.Contains("Could not store preference value"));
            // Clears the way while the host still runs. No value changes after this, so the save
            // at dispose must remember that the earlier one failed.
            File.Delete(blocked);
        }

        // Finding the value also shows that the save created the missing folder, now that no file
        // stands in its place.
        using var next = NewHost(path);
        Assert.Equal(50, next.Engine.Prefs.GetInt("Trophies"));
    }
}
