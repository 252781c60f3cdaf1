namespace Engine.Tests;

/// <summary>The preference store as games use it: typed values, defaults, and what survives a restart.</summary>
public sealed class PreferencesTests : EngineTest
{
    /// <summary>Simulates the next run: every cache dropped, the file read again.</summary>
    void Restart() => EngineHost.ResetEngineState();

    [Fact]
    public void Values_round_trip_through_the_file()
    {
        PlayerPrefs.SetInt("coins", 1250);
        PlayerPrefs.SetFloat("volume", 0.35f);
        PlayerPrefs.SetString("name", "Mía \"🍭\" \n tab\t");
        PlayerPrefs.SetFloat("odd", float.NaN);
        PlayerPrefs.Save();
        Restart();
        Application.SetDataPath(dataDir);
        Assert.Equal(1250, PlayerPrefs.GetInt("coins"));
        Assert.Equal(0.35f, PlayerPrefs.GetFloat("volume"));
        Assert.Equal("Mía \"🍭\" \n tab\t", PlayerPrefs.GetString("name"));
        Assert.True(float.IsNaN(PlayerPrefs.GetFloat("odd")));
    }

    [Fact]
    public void Missing_keys_and_other_types_give_the_default()
    {
        PlayerPrefs.SetString("level", "seven");
        PlayerPrefs.SetFloat("speed", 2.5f);
        Assert.Equal(0, PlayerPrefs.GetInt("nothing"));
        Assert.Equal(9, PlayerPrefs.GetInt("nothing", 9));
        Assert.Equal(3, PlayerPrefs.GetInt("level", 3));
        Assert.Equal(4, PlayerPrefs.GetInt("speed", 4));
        Assert.Equal(1f, PlayerPrefs.GetFloat("level", 1f));
        Assert.Equal("x", PlayerPrefs.GetString("speed", "x"));
        Assert.Equal("", PlayerPrefs.GetString("nothing"));
    }

    [Fact]
    public void Setting_another_type_replaces_the_value()
    {
        PlayerPrefs.SetInt("k", 1);
        PlayerPrefs.SetString("k", "one");
        Assert.Equal(-1, PlayerPrefs.GetInt("k", -1));
        Assert.Equal("one", PlayerPrefs.GetString("k"));
    }

    [Fact]
    public void HasKey_DeleteKey_DeleteAll()
    {
        PlayerPrefs.SetInt("a", 1);
        PlayerPrefs.SetInt("b", 2);
        Assert.True(PlayerPrefs.HasKey("a"));
        PlayerPrefs.DeleteKey("a");
        Assert.False(PlayerPrefs.HasKey("a"));
        PlayerPrefs.Save();
        PlayerPrefs.DeleteAll();
        PlayerPrefs.Save();
        Restart();
        Application.SetDataPath(dataDir);
        Assert.False(PlayerPrefs.HasKey("b"));
    }

    [Fact]
    public void Unsaved_changes_are_lost_without_a_save_but_a_normal_quit_saves()
    {
        PlayerPrefs.SetInt("lost", 1);
        Restart();
        Application.SetDataPath(dataDir);
        Assert.False(PlayerPrefs.HasKey("lost"));

        var run = new EngineHost(new HeadlessBackend(), Frame);
        PlayerPrefs.SetInt("kept", 2);
        run.Step();
        run.Shutdown();
        Restart();
        Application.SetDataPath(dataDir);
        Assert.Equal(2, PlayerPrefs.GetInt("kept"));
    }

    [Fact]
    public void Nothing_is_written_until_there_is_something_to_save()
    {
        PlayerPrefs.GetInt("x");
        PlayerPrefs.Save();
        Assert.False(File.Exists(Path.Combine(dataDir, "prefs.json")));
    }

    [Fact]
    public void Changing_the_data_folder_reads_that_folder()
    {
        PlayerPrefs.SetInt("where", 1);
        var other = Path.Combine(dataDir, "other");
        Application.SetDataPath(other);
        Assert.False(PlayerPrefs.HasKey("where"));
        PlayerPrefs.SetInt("where", 2);
        PlayerPrefs.Save();
        Application.SetDataPath(dataDir);
        Assert.Equal(1, PlayerPrefs.GetInt("where")); // the first folder's change was saved there, not lost
        Application.SetDataPath(other);
        Assert.Equal(2, PlayerPrefs.GetInt("where"));
    }

    [Fact]
    public void A_missing_key_is_a_logged_error_not_a_crash()
    {
        Assert.Equal(5, PlayerPrefs.GetInt(null!, 5));
        PlayerPrefs.SetString(null!, "x");
        Assert.NotEmpty(errors);
    }

    [Fact]
    public void Broken_text_is_stored_without_breaking_the_file()
    {
        PlayerPrefs.SetString("bad", "a\uD800b");
        PlayerPrefs.SetInt("after", 3);
        PlayerPrefs.Save();
        Restart();
        Application.SetDataPath(dataDir);
        Assert.Equal("a\uFFFDb", PlayerPrefs.GetString("bad"));
        Assert.Equal(3, PlayerPrefs.GetInt("after"));
    }

    [Fact]
    public void Many_threads_can_write_at_once()
    {
        Parallel.For(0, 200, i => PlayerPrefs.SetInt("k" + i, i));
        PlayerPrefs.Save();
        Restart();
        Application.SetDataPath(dataDir);
        Assert.All(Enumerable.Range(0, 200), i => Assert.Equal(i, PlayerPrefs.GetInt("k" + i, -1)));
    }
}
