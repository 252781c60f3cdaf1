using App.Tests.services.ads;
using Vantor;

namespace App.Tests.Games.PopIt;

/// <summary>
/// A pop-it scene opened headless the way the hub opens games (added beside the running services), with
/// quick adverts: rewarded videos pay out a fifth of a second after they start. Drives it with touches.
/// </summary>
public sealed class PopItPlay : IDisposable
{
    public readonly AdsRig rig = new("{\"load_delay\": 0, \"rewarded_seconds\": 0.2}");
    public string scene = "";

    public PopItPlay()
    {
        KeepServices();
    }

    void KeepServices()
    {
        foreach (var go in new[] { rig.ads.gameObject, rig.tracking.gameObject, rig.trigger.gameObject })
            EngineObject.DontDestroyOnLoad(go);
        var audio = new GameObject("Audio", typeof(AudioSource), typeof(SimpleAudioManager));
        EngineObject.DontDestroyOnLoad(audio);
        rig.app.Step();
    }

    public PopItPlay Open(string name)
    {
        GameCatalogue.RegisterScenes();
        scene = name;
        SceneManager.LoadScene(name, LoadSceneMode.Additive);
        SceneManager.SetActiveScene(SceneManager.GetSceneByName(name));
        Step(3);
        return this;
    }

    public void Close()
    {
        SceneManager.UnloadSceneAsync(scene);
        Step(3);
    }

    /// <summary>Ends the run and starts another in the same data folder, services and all.</summary>
    public void Restart()
    {
        rig.app.Restart();
        rig.Start();
        KeepServices();
    }

    public void Step(int frames = 1) => rig.app.Step(frames);
    public void Seconds(float s) => rig.Seconds(s);

    public static Camera Cam => Camera.main!;

    public static Vector2 ScreenOf(Component c)
    {
        var s = Cam.WorldToScreenPoint(c.transform.position);
        return new Vector2(s.X, s.Y);
    }

    public void Tap(Component c)
    {
        var at = ScreenOf(c);
        InputInjection.TouchDown(at);
        Step();
        InputInjection.TouchUp(at);
        Step();
    }

    /// <summary>A finger put down at a, drawn to b in small steps (one a frame) and lifted.</summary>
    public void Drag(Vector2 a, Vector2 b, int frames = 40)
    {
        InputInjection.TouchDown(a);
        Step();
        for (int i = 1; i <= frames; i++)
        {
            InputInjection.TouchMove(Vector2.Lerp(a, b, i / (float)frames));
            Step();
        }
        InputInjection.TouchUp(b);
        Step();
    }

    public static int Pops => AudioLog.CountOf(PopIt4.PopItSounds.ClipName);

    public void Dispose() => rig.Dispose();
}
