/*
 * Opens a pottery toy in a headless run and plays it with injected touches, for the pottery tests
 * to share. The constructor starts the advert services and keeps them alive, Open adds the toy's
 * scene, and the touch methods each play a frame so that the game sees every change. The static
 * lookups search the running scene at each call, so they stay right after Restart.
 */
using App.Tests.services.ads;
using Vantor;
using Vantor.Games.Pottery;

namespace App.Tests.Games.Pottery;

/// <summary>One of the pottery toys opened headless beside the running advert services, with quick adverts, played with a finger.</summary>
public sealed class PotteryPlay : IDisposable
{
    public readonly AdsRig rig = new("{\"load_delay\": 0, \"rewarded_seconds\": 0.2}");
    string _scene = "";

    public PotteryPlay() => KeepServices();

    /// <summary>
    /// Marks the service objects and a new audio object to outlive scene changes; a test that loads
    /// the hub in place of the current scene would lose them otherwise.
    /// </summary>
    void KeepServices()
    {
        foreach (var go in new[] { rig.ads.gameObject, rig.tracking.gameObject, rig.trigger.gameObject })
            EngineObject.DontDestroyOnLoad(go);
        EngineObject.DontDestroyOnLoad(new GameObject("Audio", typeof(AudioSource), typeof(SimpleAudioManager)));
        rig.app.Step();
    }

    /// <summary>
    /// Adds the toy beside whatever is loaded and makes it the active scene, then plays three
    /// frames before handing it over.
    /// </summary>
    public PotteryPlay Open(string scene)
    {
        _scene = scene;
        GameCatalogue.RegisterScenes();
        SceneManager.LoadScene(scene, LoadSceneMode.Additive);
        SceneManager.SetActiveScene(SceneManager.GetSceneByName(scene));
        Step(3);
        return this;
    }

    public void Restart()
    {
        // The order matters: the new run needs its services started before they can be marked to
        // survive, and both must be done before the scene opens.
        rig.app.Restart();
        rig.Start();
        KeepServices();
        Open(_scene);
    }

    public void Step(int frames = 1) => rig.app.Step(frames);
    public void Seconds(float s) => rig.Seconds(s);

    public static PotSpline Spline => EngineObject.FindObjectOfType<PotSpline>()!;
    public static PotView View => EngineObject.FindObjectOfType<PotView>()!;
    public static PotteryGlazeMenu Glazes => EngineObject.FindObjectOfType<PotteryGlazeMenu>()!;
    /// <summary>
    /// A node's local Z is its radius and its local Y its height. The array is new at each call, so
    /// one taken before a drag can be compared with one taken after.
    /// </summary>
    public static float[] Radii => Spline.nodes.Select(n => n.localPosition.Z).ToArray();

    public void Down(Vector2 at) { InputInjection.TouchDown(at); Step(); }
    public void Move(Vector2 at) { InputInjection.TouchMove(at); Step(); }
    public void Up(Vector2 at) { InputInjection.TouchUp(at); Step(); }

    /// <summary>A drag from a to b over some frames; the finger is lifted at the end, then the eases settle.</summary>
    public void Drag(Vector2 a, Vector2 b, int frames = 10, int holdFrames = 0)
    {
        Down(a);
        for (int i = 1; i <= frames; i++) Move(Vector2.Lerp(a, b, i / (float)frames));
        // The finger rests at b, still down, for shaping that goes on while it is held.
        Step(holdFrames);
        Up(b);
        Step(30);
    }

    public void ShowContinueScreen()
    {
        rig.ads.ingameAdsCounter = 10_000;
        rig.trigger.TriggerContinueScreen();
        Step();
        // Fails here if the screen did not come up, so a test cannot pass merely because nothing
        // was waiting.
        Assert.True(rig.trigger.waitingForInput);
    }

    /// <summary>Screen point of a button's centre.</summary>
    public static Vector2 CentreOf(Component c)
    {
        var rt = (Engine.UI.RectTransform)c.transform;
        var corners = new Vector3[4];
        rt.GetWorldCorners(corners);
        // Corners 0 and 2 are diagonal, so their average is the centre: (100, 200) and (300, 260)
        // give (200, 230).
        return new Vector2((corners[0].X + corners[2].X) / 2f, (corners[0].Y + corners[2].Y) / 2f);
    }

    public void Dispose() => rig.Dispose();
}
