/*
 * Wraps a headless app so that tests can open the scene, tap at screen points and read what the
 * player would see. Open must come first, since the other members look up the level and canvas in
 * the loaded scene. The lookups run on each read, so no reference is kept between calls.
 */
using App.Tests.Support;
using Vantor;
using Vantor.FindTheDifferences;

namespace App.Tests.Games.HiddenObjects;

/// <summary>Opens the hidden-object mode headless and plays it with taps on the screen.</summary>
public sealed class HiddenObjectPlay
{
    public static readonly Vector2 StartButton = new(540, 630);
    public static readonly Vector2 EmptyGarden = new(540, 1150);

    public readonly HeadlessApp App;
    public HiddenObjectPlay(HeadlessApp app) { App = app; }

    public LevelControl Level => EngineObject.FindObjectOfType<LevelControl>()!;
    public MainCanvas Screen => EngineObject.FindObjectOfType<MainCanvas>()!;
    public HiddenObject[] Things => Level.arrHiddenObjects;

    public HiddenObjectPlay Open()
    {
        GameCatalogue.RegisterScenes();
        SceneManager.LoadScene(HiddenObjectScene.SceneName);
        Assert.True(App.StepUntil(() => EngineObject.FindObjectOfType<LevelControl>() is not null, 120));
        App.Step(3);
        return this;
    }

    /// <summary>
    /// World (0,0) is the screen point (540,960) and one unit is 100 pixels, so a thing at (1,-2)
    /// is tapped at (640,760).
    /// </summary>
    public static Vector2 ScreenOf(HiddenObject thing)
    {
        var p = thing.transform.position;
        return new Vector2(540 + p.X * 100f, 960 + p.Y * 100f);
    }

    public void Tap(Vector2 at)
    {
        InputInjection.Tap(at);
        App.Step(2);
    }

    /// <summary>
    /// Rounds up to whole frames at 60 a second, so the wait is not cut short: 0.21 seconds is 12.6
    /// frames and becomes 13.
    /// </summary>
    public void Wait(float seconds) => App.Step((int)MathF.Ceiling(seconds * 60f));

    public bool Shown(HiddenObject thing) => thing.gameObject.activeSelf;
    /// <summary>
    /// An empty string means that the holder is hidden, which lets tests use it as the sign that no
    /// countdown is on show.
    /// </summary>
    public string Time => Screen.timeHolder!.activeSelf ? Screen.txtTime!.text : "";
    public string EndMessage => Screen.gameEndHolder!.activeSelf ? Screen.txtGameEnd!.text : "";
    public bool Waiting => Screen.imgBG!.gameObject.activeSelf && Screen.btnStart!.activeSelf;

    /// <summary>Presses start and waits out the countdown.</summary>
    public void StartAndCountDown()
    {
        Tap(StartButton);
        Wait(Screen.WaitTime + 0.2f);
    }
}
