/*
 * Drives the find-the-differences scene for the tests of this namespace. Create the rig, call Open
 * to load the scene and replace its adverts, then open a stage before using Stage or anything
 * built on it. Input goes through real screen taps followed by a few steps, and logged errors
 * gather in Errors for the test to check. Disposing the rig also disposes the app, even one that
 * was passed in.
 */
using App.Tests.Support;
using Engine.UI;
using Vantor;
using Vantor.FindTheDifferences;

namespace App.Tests.Games.FindDiff;

/// <summary>Opens the find-the-differences scene headless and plays it with taps on the screen.</summary>
public sealed class FindDiffRig : IDisposable
{
    public readonly HeadlessApp App;
    public readonly List<string> Errors = new();
    int _adsAsked;

    /// <summary>What the next rewarded advert does: true completes it, false fails it, null keeps it pending.</summary>
    public bool? AdOutcome = true;
    /// <summary>
    /// Set when an advert is asked for while AdOutcome is null; the test calls it to complete that
    /// advert later.
    /// </summary>
    public Action? PendingAd;
    public int AdsAsked => _adsAsked;

    public FindDiffRig(HeadlessApp? app = null)
    {
        App = app ?? new HeadlessApp();
        Debug.logMessageReceived += OnLog;
    }

    void OnLog(string message, string stack, LogType type)
    {
        // Warnings and plain logs are left out, so an empty list means no error or exception was
        // logged since the rig was made.
        if (type is LogType.Error or LogType.Exception) Errors.Add(message);
    }

    public GameManager Manager => GameManager.Instance!;
    public CanvasGameplay Play => EngineObject.FindObjectOfType<CanvasGameplay>(true)!;
    public CanvasMainMenu Menu => EngineObject.FindObjectOfType<CanvasMainMenu>(true)!;
    public StageController Stage => Manager.CurrentStageCtrl!;
    public DifferenceImage GameSpot(int i) => Stage.differenceImages[i];
    public DifferenceImage SourceSpot(int i) => Stage.differenceImages[i]._diffImgAtOpposite!;
    public GameContentControl GameView => Stage._viewGame!.GetComponent<GameContentControl>()!;
    public GameContentControl SourceView => Stage._viewSource!.GetComponent<GameContentControl>()!;
    public int Checked => Play._listToggles.Count(t => t.IsChecked);

    public FindDiffRig Open()
    {
        GameCatalogue.RegisterScenes();
        SceneManager.LoadScene(FindDiffScene.SceneName);
        // The manager can exist before the menu is active, so both are awaited, for at most 120
        // steps.
        App.StepUntil(() => GameManager.HasInstance && EngineObject.FindObjectOfType<CanvasMainMenu>() is not null, 120);
        App.Step(3);
        // The replacement answers within the call itself and reads AdOutcome at that moment, so a
        // test may change the outcome after Open.
        Play.rewardedAds = (done, failed) =>
        {
            _adsAsked++;
            if (AdOutcome == true) done();
            else if (AdOutcome == false) failed?.Invoke();
            else PendingAd = done;
        };
        return this;
    }

    public static Vector2 ScreenOf(RectTransform rt)
    {
        var corners = new Vector3[4];
        rt.GetWorldCorners(corners);
        // Corners 0 and 2 lie diagonally opposite, so their mean is the centre. The null camera
        // suits a canvas drawn straight onto the screen.
        return (RectTransformUtility.WorldToScreenPoint(null, corners[0]) + RectTransformUtility.WorldToScreenPoint(null, corners[2])) / 2f;
    }

    public void Tap(Vector2 at)
    {
        InputInjection.Tap(at);
        App.Step(2);
    }

    public void Tap(RectTransform rt) => Tap(ScreenOf(rt));

    /// <summary>Taps the stage's card in the menu.</summary>
    public void OpenStage(int stage)
    {
        // Inactive cards are not searched, so the menu must be showing; a stage without a visible
        // card makes First throw.
        var card = EngineObject.FindObjectsOfType<BtnLevel>().First(b => b._stage == stage);
        Tap((RectTransform)card.transform);
        App.Step(2);
    }

    /// <summary>A point of the game picture (picture pixels) on screen.</summary>
    public Vector2 GamePicturePoint(Vector2 picture)
    {
        var view = Stage._contentGame!;
        // Local positions count from the picture's middle, so half its size is taken off before
        // scaling: the middle pixel becomes (0, 0).
        var local = (picture - new Vector2(StageRecipe.Width, StageRecipe.Height) / 2f) * StageFactory.PixelScale;
        return RectTransformUtility.WorldToScreenPoint(null, view.TransformPoint(new Vector3(local, 0)));
    }

    /// <summary>A picture point outside every difference area, well inside the picture.</summary>
    public Vector2 EmptyPicturePoint()
    {
        // Tries points 20 pixels apart, at least 60 from the edges, and takes the first that stays
        // clear of all the areas after they are widened by 30 on each side.
        var areas = StageLibrary.All[Stage.stageIndex].differences.Select(d => d.area).ToList();
        for (int y = 60; y < StageRecipe.Height - 60; y += 20)
            for (int x = 60; x < StageRecipe.Width - 60; x += 20)
            {
                var p = new Vector2(x, y);
                if (areas.All(a => !Grow(a, 30).Contains(p))) return p;
            }
        throw new InvalidOperationException("no empty spot");
    }

    static Rect Grow(Rect r, float by) => Rect.MinMaxRect(r.xMin - by, r.yMin - by, r.xMax + by, r.yMax + by);

    /// <summary>Steps in real time until the condition holds (the result card waits unscaled seconds; stages are painted on workers, slowly on a loaded machine).</summary>
    public bool WaitFor(Func<bool> condition, int ms = 30_000)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            // Running out of time returns false instead of throwing, so callers have to assert the
            // result.
            if (clock.ElapsedMilliseconds > ms) return false;
            App.Step();
            Thread.Sleep(2);
        }
        return true;
    }

    public void Dispose()
    {
        // The log event is static; without this, a finished rig would go on collecting messages
        // from later tests.
        Debug.logMessageReceived -= OnLog;
        App.Dispose();
    }
}
