using App.Tests.Support;
using GamePictureColoring;

namespace Vantor.Tests.Games.PictureColoring;

/// <summary>When the save files are written, what they hold, and how damaged or scrambled files read back.</summary>
public sealed class SaveManagerTests
{
    sealed class Counter : ISaveable
    {
        public int saves;
        public string SaveId => "counter";
        public bool ShouldSave { get; set; } = true;
        public Dictionary<string, object> Save() { saves++; return new Dictionary<string, object> { ["n"] = saves, ["ok"] = true }; }
    }

    static (SaveManager sm, Counter c) Make(HeadlessApp app, float interval, Func<DateTime>? clock = null, bool scramble = false)
    {
        var sm = new GameObject("Saves").AddComponent<SaveManager>();
        sm.saveInterval = interval;
        sm.enableEncryption = scramble;
        if (clock is not null) sm.clock = clock;
        var c = new Counter();
        sm.Register(c);
        app.Step(2);
        return (sm, c);
    }

    static string FileOf(HeadlessApp app) => Path.Combine(app.DataDir, "SaveFiles", "counter.json");

    [Fact]
    public void Timed_saves_come_every_interval_and_a_save_on_demand_pushes_the_next_one_back()
    {
        using var app = new HeadlessApp();
        var now = new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc);
        var (sm, c) = Make(app, 30f, () => now);
        now = now.AddSeconds(29); app.Step(2);
        Assert.Equal(0, c.saves);
        now = now.AddSeconds(1); app.Step();
        Assert.Equal(1, c.saves);
        now = now.AddSeconds(20); sm.Save();
        Assert.Equal(2, c.saves);
        now = now.AddSeconds(29); app.Step(2);
        Assert.Equal(2, c.saves);
        now = now.AddSeconds(1); app.Step();
        Assert.Equal(3, c.saves);
    }

    [Fact]
    public void Without_an_interval_nothing_is_saved_on_a_timer_and_pausing_writes_the_file()
    {
        using var app = new HeadlessApp();
        var now = DateTime.UtcNow;
        var (_, c) = Make(app, 0f, () => now);
        now = now.AddHours(3); app.Step(5);
        Assert.Equal(0, c.saves);
        app.Host.SetPaused(false);
        Assert.Equal(0, c.saves);
        app.Host.SetPaused(true);
        Assert.Equal(1, c.saves);
        Assert.Equal("{\"n\":1,\"ok\":true}", File.ReadAllText(FileOf(app)));
    }

    [Fact]
    public void Registering_twice_keeps_one_entry()
    {
        using var app = new HeadlessApp();
        var (sm, c) = Make(app, 0f);
        sm.Register(c);
        sm.Save();
        Assert.Equal(1, c.saves);
    }

    [Fact]
    public void A_scrambled_file_is_not_plain_json_but_reads_back()
    {
        using var app = new HeadlessApp();
        var (sm, c) = Make(app, 0f, scramble: true);
        sm.Save();
        var text = File.ReadAllText(FileOf(app));
        Assert.DoesNotContain("\"n\"", text);
        Assert.Equal(1, sm.LoadSave("counter")!["n"]!.GetValue<int>());
        Assert.False(File.Exists(FileOf(app) + ".tmp"));
    }

    [Fact]
    public void A_torn_file_loads_as_nothing_and_is_kept_aside()
    {
        using var app = new HeadlessApp();
        var (sm, _) = Make(app, 0f);
        Directory.CreateDirectory(Path.GetDirectoryName(FileOf(app))!);
        File.WriteAllText(FileOf(app), "{\"levels\":[{\"key\":\"ow");
        Assert.Null(sm.LoadSave("counter"));
        Assert.Equal("{\"levels\":[{\"key\":\"ow", File.ReadAllText(FileOf(app) + ".bad"));
    }

    [Fact]
    public void A_torn_game_file_starts_the_game_empty()
    {
        using var app = new HeadlessApp();
        Directory.CreateDirectory(Path.Combine(app.DataDir, "SaveFiles"));
        File.WriteAllText(Path.Combine(app.DataDir, "SaveFiles", "game_manager.json"), "{\"levels\":[{\"key\":\"owl\",\"da");
        var go = new GameObject("Managers");
        go.AddComponent<SaveManager>();
        var game = go.AddComponent<GameManager>();
        Assert.False(game.IsLevelPlaying("owl"));
        Assert.Empty(game.GetLevelSaveData("owl").coloredRegions);
    }

    [Fact]
    public void The_game_document_reads_back_its_levels_and_unlocks()
    {
        using var app = new HeadlessApp();
        Directory.CreateDirectory(Path.Combine(app.DataDir, "SaveFiles"));
        File.WriteAllText(Path.Combine(app.DataDir, "SaveFiles", "game_manager.json"),
            "{\"levels\":[{\"key\":\"owl\",\"data\":{\"colored_regions\":\"4;0;17\",\"is_completed\":false}}],\"unlocked\":\"cat\"}");
        var go = new GameObject("Managers");
        go.AddComponent<SaveManager>();
        var game = go.AddComponent<GameManager>();
        Assert.True(game.IsLevelPlaying("owl"));
        Assert.Equal(new[] { 0, 4, 17 }, game.GetLevelSaveData("owl").coloredRegions.OrderBy(i => i));
        Assert.True(game.GetLevelSaveData("cat").isUnlocked);
        Assert.False(game.GetLevelSaveData("owl").isUnlocked);
        Assert.Equal("{\"levels\":[{\"key\":\"owl\",\"data\":{\"colored_regions\":\"4;0;17\",\"is_completed\":false}}],\"unlocked\":\"cat\"}",
            Utilities.ConvertToJsonString(game.Save(), false));
    }
}
