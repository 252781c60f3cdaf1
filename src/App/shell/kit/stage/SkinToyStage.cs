using Engine.Art;
using Engine.UI;

namespace Vantor.Kit;

/// <summary>The common set-up of the skin-menu toys' scenes: the camera and the one-shot sound player.</summary>
public static class SkinToyStage
{
    public static Camera Camera(Color background, bool orthographic = true)
    {
        var camGo = new GameObject("Main Camera") { tag = "MainCamera" };
        var cam = camGo.AddComponent<Camera>();
        cam.orthographic = orthographic;
        cam.backgroundColor = background;
        camGo.transform.position = new Vector3(0, 0, -10);
        camGo.AddComponent<AudioListener>();
        return cam;
    }

    // the app keeps one sound player for every game; a scene opened on its own (tools, tests) brings its own
    public static SimpleAudioManager SoundPlayer()
    {
        if (SimpleAudioManager.Instance is { } known && known) return known;
        var go = new GameObject("Sound Player", typeof(AudioSource));
        return go.AddComponent<SimpleAudioManager>();
    }
}
