/*
 * Checks that saved preferences survive failed writes, leftover temporary files and damaged
 * content. PlayerPrefs keeps its values in memory and loads the file on first use, so tests plant
 * a file before touching it, or call NextRun to make it load again. They flush after a save before
 * inspecting the folder. Problems are expected as messages in the errors list, not as exceptions.
 */
namespace Engine.Tests;

/// <summary>The preferences file under failure: a save that cannot finish, and files that are damaged.</summary>
public sealed class PreferencesFileTests : EngineTest
{
    string PrefsPath => Path.Combine(dataDir, "prefs.json");

    /// <summary>
    /// Stands in for a restart: the values in memory are dropped and the same folder is set again,
    /// so the next read has to come from disk.
    /// </summary>
    void NextRun()
    {
        EngineHost.ResetEngineState();
        Application.SetDataPath(dataDir);
    }

    [Fact]
    public void Save_writes_through_a_temporary_file_that_does_not_stay()
    {
        PlayerPrefs.SetInt("a", 1);
        PlayerPrefs.Save();
        PlayerPrefs.Flush();
        Assert.True(File.Exists(PrefsPath));
        // The whole folder is listed, so any extra file left by the save fails the test.
        Assert.Equal(new[] { "prefs.json" }, Directory.GetFiles(dataDir).Select(Path.GetFileName));
    }

    [Fact]
    public void A_save_that_cannot_finish_leaves_the_last_saved_file_whole()
    {
        PlayerPrefs.SetInt("coins", 10);
        PlayerPrefs.Save();
        PlayerPrefs.Flush();
        var before = File.ReadAllBytes(PrefsPath);

        // the temporary file cannot be created: the save fails part way
        Directory.CreateDirectory(PrefsPath + ".tmp");
        PlayerPrefs.SetInt("coins", 20);
        PlayerPrefs.Save();
        PlayerPrefs.Flush();
        Assert.Contains(errors, e => e.Contains("could not be saved"));
        Assert.Equal(before, File.ReadAllBytes(PrefsPath));

        NextRun();
        // Memory held 20 before the restart; getting 10 shows that the value came from the
        // untouched file.
        Assert.Equal(10, PlayerPrefs.GetInt("coins"));
    }

    [Fact]
    public void A_failed_save_is_retried_by_the_next_one()
    {
        PlayerPrefs.SetInt("coins", 10);
        Directory.CreateDirectory(PrefsPath + ".tmp");
        PlayerPrefs.Save();
        PlayerPrefs.Flush();
        Directory.Delete(PrefsPath + ".tmp");
        // Nothing was set since the failure, so this writes only if the failed save left the store
        // still marked as unsaved. There is no Flush either: the reset in NextRun must let the
        // write finish.
        PlayerPrefs.Save();
        NextRun();
        Assert.Equal(10, PlayerPrefs.GetInt("coins"));
    }

    [Fact]
    public void Saves_in_quick_succession_and_across_folders_all_reach_disk_newest_last()
    {
        for (int i = 1; i <= 40; i++) { PlayerPrefs.SetInt("coins", i); PlayerPrefs.Save(); }
        PlayerPrefs.SetInt("coins", 41); // not saved yet: it belongs to this folder when the folder changes
        var other = Path.Combine(dataDir, "other");
        Application.SetDataPath(other);
        PlayerPrefs.SetInt("gems", 3);
        PlayerPrefs.Save();
        PlayerPrefs.Flush();
        // Loads straight from each folder, past the store in memory. The 41 was never saved
        // explicitly, so changing the folder must have written it, and after the forty queued
        // saves, not before them.
        Assert.Equal(41, PrefsFile.Load(dataDir)["coins"].intValue);
        Assert.Equal(3, PrefsFile.Load(other)["gems"].intValue);
        Assert.False(File.Exists(PrefsPath + ".tmp"));
        Assert.Empty(errors);
    }

    [Fact]
    public void A_leftover_temporary_file_from_a_crash_is_ignored()
    {
        PlayerPrefs.SetInt("coins", 10);
        PlayerPrefs.Save();
        PlayerPrefs.Flush();
        File.WriteAllText(PrefsPath + ".tmp", "{\"entries\": {\"coi"); // a save cut off mid-write
        NextRun();
        Assert.Equal(10, PlayerPrefs.GetInt("coins"));
        Assert.Empty(errors);
        // The leftover must not block later saves either, though it occupies the temporary file's
        // name.
        PlayerPrefs.SetInt("coins", 11);
        PlayerPrefs.Save();
        NextRun();
        Assert.Equal(11, PlayerPrefs.GetInt("coins"));
    }

    /// <summary>
    /// The cases cover nothing at all, JSON cut short, plain text, a valid root of the wrong kind,
    /// entries of the wrong kind, and NUL bytes.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"version\": 1, \"entries\": {\"coins\": {\"type\": \"int\", \"val")]
    [InlineData("not json at all")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"entries\": 5}")]
    [InlineData("\0\0\0\0")]
    public void A_damaged_file_is_kept_aside_and_the_store_starts_empty(string content)
    {
        File.WriteAllText(PrefsPath, content);
        var damaged = File.ReadAllBytes(PrefsPath);

        // The first read triggers the load; it gives the caller's default instead of throwing.
        Assert.Equal(-1, PlayerPrefs.GetInt("coins", -1));
        Assert.False(PlayerPrefs.HasKey("coins"));
        Assert.Contains(errors, e => e.Contains("damaged"));
        var aside = Directory.GetFiles(dataDir, "prefs.json.corrupt-*");
        Assert.Single(aside);
        Assert.Equal(damaged, File.ReadAllBytes(aside[0]));

        // the game goes on and saves; the damaged copy stays for whoever wants it
        PlayerPrefs.SetInt("coins", 5);
        PlayerPrefs.Save();
        NextRun();
        Assert.Equal(5, PlayerPrefs.GetInt("coins"));
        // Still one copy: the save replaced the damaged file with a good one, so the second load
        // had nothing to set aside.
        Assert.Single(Directory.GetFiles(dataDir, "prefs.json.corrupt-*"));
    }

    [Fact]
    public void Bad_entries_are_skipped_and_the_good_ones_kept()
    {
        File.WriteAllText(PrefsPath, """
            {"version": 1, "entries": {
              "good": {"type": "int", "value": 7},
              "wrongType": {"type": "int", "value": "seven"},
              "tooBig": {"type": "int", "value": 99999999999},
              "unknown": {"type": "bool", "value": true},
              "text": {"type": "string", "value": "hi"}
            }}
            """);
        Assert.Equal(7, PlayerPrefs.GetInt("good"));
        Assert.Equal("hi", PlayerPrefs.GetString("text"));
        Assert.False(PlayerPrefs.HasKey("wrongType"));
        // The three are a string where an int is declared, a number beyond the int range
        // (99999999999 against 2147483647), and a type the store doesn't know.
        Assert.Contains(errors, e => e.Contains("3 unreadable entries"));
        // A copy is kept even though part of the file loaded, because the next save would
        // otherwise lose the skipped entries.
        Assert.Single(Directory.GetFiles(dataDir, "prefs.json.corrupt-*"));
    }

    // an escaped half of a surrogate pair, in a value, a key or a type, spoils only its own entry
    [Theory]
    [InlineData("\"broken\": {\"type\": \"string\", \"value\": \"a\\ud800b\"}")]
    [InlineData("\"broken\": {\"type\": \"string\", \"value\": \"\\udc00\"}")]
    [InlineData("\"bro\\ud83dken\": {\"type\": \"int\", \"value\": 3}")]
    [InlineData("\"broken\": {\"type\": \"str\\udfffing\", \"value\": \"x\"}")]
    public void A_broken_character_loses_only_its_own_entry(string badEntry)
    {
        // The bad entry sits between two good ones, so reading must carry on past it. The last one
        // holds a complete surrogate pair, showing that valid escapes are still decoded. Doubled
        // backslashes keep the escapes as text in the file.
        File.WriteAllText(PrefsPath, "{\"version\": 1, \"entries\": {\"good\": {\"type\": \"int\", \"value\": 7}, "
            + badEntry + ", \"text\": {\"type\": \"string\", \"value\": \"h\\u00e9 \\ud83d\\ude00\"}}}");
        var original = File.ReadAllBytes(PrefsPath);
        Assert.Equal(7, PlayerPrefs.GetInt("good"));
        Assert.Equal("h\u00e9 \ud83d\ude00", PlayerPrefs.GetString("text"));
        Assert.False(PlayerPrefs.HasKey("broken"));
        Assert.Contains(errors, e => e.Contains("1 unreadable entry"));
        var aside = Assert.Single(Directory.GetFiles(dataDir, "prefs.json.corrupt-*"));
        Assert.Equal(original, File.ReadAllBytes(aside));
    }

    [Fact]
    public void An_oversized_file_is_kept_aside_unread_and_the_store_starts_empty()
    {
        // The block closes the file before the store needs to open and move it.
        using (var f = File.Create(PrefsPath))
        {
            f.Write("{\"version\": 1, \"entries\": {\"coins\": {\"type\": \"string\", \"value\": \""u8);
            // Stretches the file to one byte over the limit, the smallest size that must be
            // refused, without building the content in memory.
            f.SetLength(PrefsFile.MaxFileBytes + 1);
        }
        Assert.False(PlayerPrefs.HasKey("coins"));
        Assert.Contains(errors, e => e.Contains("more than the 2 MB allowed"));
        var aside = Assert.Single(Directory.GetFiles(dataDir, "prefs.json.corrupt-*"));
        Assert.Equal(PrefsFile.MaxFileBytes + 1, new FileInfo(aside).Length);
        PlayerPrefs.SetInt("coins", 5);
        PlayerPrefs.Save();
        NextRun();
        Assert.Equal(5, PlayerPrefs.GetInt("coins"));
    }

    [Fact]
    public void Two_damaged_files_in_a_row_are_both_kept()
    {
        File.WriteAllText(PrefsPath, "first");
        // Called only to trigger the load that sets the file aside; the answer doesn't matter.
        PlayerPrefs.HasKey("x");
        // Without this the store would count as loaded and never look at the second file.
        NextRun();
        File.WriteAllText(PrefsPath, "second");
        PlayerPrefs.HasKey("x");
        // Sorted by content, since the names of the copies don't promise an order. Finding both
        // means the second copy didn't overwrite the first, even when made right after it.
        var kept = Directory.GetFiles(dataDir, "prefs.json.corrupt-*").Select(File.ReadAllText).OrderBy(s => s);
        Assert.Equal(new[] { "first", "second" }, kept);
    }
}
