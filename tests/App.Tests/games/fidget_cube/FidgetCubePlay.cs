using App.Tests.services.ads;
using Vantor;
using Vantor.FidgetCube;

namespace App.Tests.Games.FidgetCube;

/// <summary>
/// The fidget cube opened headless the way the hub opens it (beside the running advert services), with quick
/// adverts, driven by a finger on the screen.
/// </summary>
public sealed class FidgetCubePlay : IDisposable
{
    public readonly AdsRig rig = new("{\"load_delay\": 0, \"rewarded_seconds\": 0.2}");

    public FidgetCubePlay() => KeepServices();

    void KeepServices()
    {
        foreach (var go in new[] { rig.ads.gameObject, rig.tracking.gameObject, rig.trigger.gameObject })
            EngineObject.DontDestroyOnLoad(go);
        EngineObject.DontDestroyOnLoad(new GameObject("Audio", typeof(AudioSource), typeof(SimpleAudioManager)));
        rig.app.Step();
    }

    public FidgetCubePlay Open()
    {
        GameCatalogue.RegisterScenes();
        SceneManager.LoadScene(FidgetCubeScene.SceneName, LoadSceneMode.Additive);
        SceneManager.SetActiveScene(SceneManager.GetSceneByName(FidgetCubeScene.SceneName));
        Step(3);
        return this;
    }

    public void Close()
    {
        SceneManager.UnloadSceneAsync(FidgetCubeScene.SceneName);
        Step(3);
    }

    /// <summary>Ends the run and starts another in the same data folder, then opens the cube again.</summary>
    public void Restart()
    {
        rig.app.Restart();
        rig.Start();
        KeepServices();
        Open();
    }

    public void Step(int frames = 1) => rig.app.Step(frames);
    public void Seconds(float s) => rig.Seconds(s);

    public static CanvasFidgetCube Picker => EngineObject.FindObjectOfType<CanvasFidgetCube>()!;
    public static MeshRenderer Cube => GameObject.Find("Fidget Cube")!.GetComponent<MeshRenderer>()!;

    public static Vector2 ScreenOf(Vector3 world)
    {
        var s = Camera.main!.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    public static Vector2 ScreenOf(string objectName) => ScreenOf(GameObject.Find(objectName)!.transform.position);

    public void Down(Vector2 at) { InputInjection.TouchDown(at); Step(); }
    public void Move(Vector2 at) { InputInjection.TouchMove(at); Step(); }
    public void Up(Vector2 at) { InputInjection.TouchUp(at); Step(); }

    public void Tap(Vector2 at) { Down(at); Up(at); }

    /// <summary>A finger put down at a, drawn to b one small step a frame, and (unless told) lifted.</summary>
    public void Drag(Vector2 a, Vector2 b, int frames = 20, bool lift = true)
    {
        Down(a);
        for (int i = 1; i <= frames; i++) Move(Vector2.Lerp(a, b, i / (float)frames));
        if (lift) Up(b);
    }

    /// <summary>Shows the continue screen at once, as when the game's advert interval has passed.</summary>
    public void ShowContinueScreen()
    {
        rig.ads.ingameAdsCounter = 10_000;
        rig.trigger.TriggerContinueScreen();
        Step();
        Assert.True(rig.trigger.waitingForInput);
    }

    public void Dispose() => rig.Dispose();
}
