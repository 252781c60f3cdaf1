using App.Tests.Support;
using Match3D;
using Vantor;

namespace App.Tests.Games.Match3D;

/// <summary>The pair-matching game opened headless and played with drags from objects to the zone.</summary>
public sealed class Match3DPlay : IDisposable
{
    public HeadlessApp App { get; private set; }
    public int AdsAsked;
    public bool AdSucceeds = true;

    public Match3DPlay(int? storedLevel = null, HeadlessApp? app = null)
    {
        App = app ?? new HeadlessApp();
        if (storedLevel is { } l) PlayerPrefs.SetInt(Match3DGameManager.LevelKey, l);
        Open();
    }

    public void Dispose() => App.Dispose();

    public void Open()
    {
        AdsAsked = 0;
        AudioLog.Clear();
        GameCatalogue.RegisterScenes();
        SceneManager.LoadScene(Match3DScene.SceneName);
        App.StepUntil(() => Match3DGameManager.Instance is { } g && g.spawner is not null && g.spawner.activeObjects.Count > 0, 60);
        Game.rewardedAds = reward =>
        {
            AdsAsked++;
            if (AdSucceeds) reward();
        };
        // the first frame of every object has run and the heap has come to rest
        Run(1.5f);
    }

    public void Restart()
    {
        App.Restart();
        Open();
    }

    public Match3DGameManager Game => Match3DGameManager.Instance!;
    public Spawner Spawner => Game.spawner!;
    public MatchingManager Zone => MatchingManager.Instance!;
    public List<MatchingObject> Active => Spawner.activeObjects;
    public Match3DLevelClock Clock => Engine.EngineObject.FindObjectOfType<Match3DLevelClock>()!;
    public global::Match3D.Timer Timer => Engine.EngineObject.FindObjectOfType<global::Match3D.Timer>()!;

    public void Run(float seconds) => App.Step((int)MathF.Round(seconds * 60f));

    public static Vector2 ScreenOf(Vector3 world)
    {
        var s = Camera.main!.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    public Vector2 ZoneScreen => ScreenOf(Zone.transform.position);

    /// <summary>Presses on the object, drags it in a few steps to the target and lets go.</summary>
    public void Drag(MatchingObject o, Vector2 to, int steps = 6)
    {
        var from = ScreenOf(o.transform.position);
        InputInjection.TouchDown(from);
        App.Step(2);
        for (int i = 1; i <= steps; i++)
        {
            InputInjection.TouchMove(Vector2.Lerp(from, to, i / (float)steps));
            App.Step(1);
        }
        InputInjection.TouchUp(to);
        App.Step(2);
    }

    public void DragToZone(MatchingObject o) => Drag(o, ZoneScreen);

    /// <summary>Enough time for a pair to fly together, pop and be counted.</summary>
    public void WaitForPop() => Run(1.4f);

    /// <summary>Whether a clip of that named sound effect of the scene has started.</summary>
    public static bool Played(string effect) =>
        AudioManager.instance?.library?.groupDictionary.TryGetValue(effect, out var clips) == true && clips.Any(c => AudioLog.Played(c.name));

    public int StoredLevel => PlayerPrefs.GetInt(Match3DGameManager.LevelKey, -99);
}
