using App.Tests.Support;
using Vantor;
using Vantor.Games.WaterSort;

namespace App.Tests.Games.WaterSort;

/// <summary>Opens the water sort scene headless and plays it with taps on the tubes.</summary>
public sealed class WaterSortPlay : IDisposable
{
    public readonly HeadlessApp App;

    public WaterSortPlay(HeadlessApp? app = null)
    {
        App = app ?? new HeadlessApp();
    }

    public WaterControl Control => WaterControl.Instance!;
    public TestTube[] Tubes => Control._arrAllTubes ?? Array.Empty<TestTube>();
    public WaterSort_UIManager UI => Engine.EngineObject.FindObjectOfType<WaterSort_UIManager>()!;

    /// <summary>Loads the scene and waits until the level's tubes stand at rest.</summary>
    public WaterSortPlay Open()
    {
        GameCatalogue.RegisterScenes();
        SceneManager.LoadScene(WaterSortScene.SceneName);
        App.StepUntil(() => WaterControl.Instance is not null && Tubes.Length > 0 && Tubes.All(t => t.HasStarted), 120);
        App.Step(2);
        return this;
    }

    /// <summary>The screen pixel at the middle of a tube's resting place.</summary>
    public static Vector2 ScreenOf(TestTube tube)
    {
        var p = tube._cachedAwakePos + new Vector3(0, WaterSortArt.TubeHeight * 0.5f * tube.transform.localScale.Y, 0);
        var s = Camera.main!.WorldToScreenPoint(p);
        return new Vector2(s.X, s.Y);
    }

    public void Tap(TestTube tube)
    {
        InputInjection.Tap(ScreenOf(tube));
        App.Step(2);
    }

    public void TapIndex(int i) => Tap(Tubes[i]);

    /// <summary>Waits until no pour is running and every tube is back at rest.</summary>
    public void Settle(int maxFrames = 600)
    {
        App.StepUntil(() => Control.PouringCount == 0 && Tubes.All(t => !t.isPour && !t.isFill && !t.delayVisible), maxFrames);
        App.Step(40);
    }

    public void Pour(int from, int to)
    {
        TapIndex(from);
        TapIndex(to);
        Settle();
    }

    public int[][] Colors() => Tubes.Select(t => t.ColorIds()).ToArray();

    /// <summary>Swaps in a one-level table with these tubes (bottom first, -1 empty) and loads it.</summary>
    public void LoadCustom(params int[][] tubes)
    {
        var table = new ConfigWaterSortLevel();
        var level = new ConfigWaterSortLevel.LevelData { Name = "custom", PosTestTubes = WaterSortLevels.Layout(tubes.Length) };
        foreach (var ids in tubes)
        {
            var entry = new ConfigWaterSortLevel.ListTubeData();
            foreach (var id in ids) entry.TubeDatas.Add(new TestTube.TubeData { colorID = id });
            level.ListAllTubeData.Add(entry);
        }
        table._listLevelData!.Add(level);
        Control._levelManager!._configLevel = table;
        Control.LoadLevel(0);
        App.Step(2);
        App.StepUntil(() => Tubes.Length == tubes.Length && Tubes.All(t => t.HasStarted), 120);
        App.Step(2);
    }

    public void Dispose() => App.Dispose();
}
