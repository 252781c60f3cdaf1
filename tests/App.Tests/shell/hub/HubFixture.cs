using App.Tests.Support;
using Engine.UI;
using Vantor;

namespace App.Tests.shell.hub;

/// <summary>The app started headless the way the real one starts: services, then the hub.</summary>
public sealed class HubFixture : IDisposable
{
    public readonly HeadlessApp app;

    public HubFixture(string? remoteJson = null)
    {
        app = new HeadlessApp();
        if (remoteJson is not null) File.WriteAllText(app.PathIn("remote_config.json"), remoteJson);
        GameCatalogue.RegisterScenes();
        AppBoot.InstallServices();
        SceneManager.LoadScene(0);
        app.Step(3);
    }

    public MainMenu Hub => MainMenu.Instance!;
    public GameFlow Flow => Platform.Injection.ProjectContext.Container.Resolve<GameFlow>();

    /// <summary>Where a UI object's centre is on the screen, in screen pixels.</summary>
    public static Vector2 ScreenCentre(Component c)
    {
        var rt = (RectTransform)c.transform;
        var corners = new Vector3[4];
        rt.GetWorldCorners(corners);
        var canvas = c.GetComponentInParent<Canvas>()!.rootCanvas;
        var a = RectTransformUtility.WorldToScreenPoint(null, corners[0]);
        var b = RectTransformUtility.WorldToScreenPoint(null, corners[2]);
        _ = canvas;
        return (a + b) / 2f;
    }

    public void Tap(Component c)
    {
        InputInjection.Tap(ScreenCentre(c));
        app.Step(2);
    }

    /// <summary>Taps the game's slot and waits, at most <paramref name="frames"/>, until its scene is the active one.</summary>
    public void OpenSlot(string scene, int frames = 120)
    {
        Hub.slots.First(s => s.sceneName == scene).OnClicked();
        Assert.True(app.StepUntil(() => SceneManager.GetSceneByName(scene).isLoaded && SceneManager.GetActiveScene().name == scene, frames));
    }

    /// <summary>Presses the back key and waits until the game's scene is gone and the hub has settled.</summary>
    public void BackHome(string scene, int frames = 60)
    {
        InputInjection.KeyPress(KeyCode.Escape);
        WaitHome(scene, frames);
    }

    /// <summary>Waits, at most <paramref name="frames"/>, until the game's scene is gone (left by its own button), then lets the hub settle.</summary>
    public void WaitHome(string scene, int frames = 60)
    {
        Assert.True(app.StepUntil(() => !SceneManager.GetSceneByName(scene).isLoaded, frames));
        app.Step(30);
    }

    /// <summary>Plays the hub's first game for a moment and comes home with the back key, as a player between two visits.</summary>
    public void VisitAnotherGame(int frames = 120, int homeFrames = 60)
    {
        var other = GameCatalogue.Games[0].SceneName;
        OpenSlot(other, frames);
        BackHome(other, homeFrames);
    }

    public void Dispose() => app.Dispose();
}
