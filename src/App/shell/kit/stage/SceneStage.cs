namespace Vantor.Kit;

/// <summary>What many game scenes start with: the main camera that hears the game and a soft sun.</summary>
public static class SceneStage
{
    /// <summary>A perspective main camera with its audio listener; the scene places it or lets a framer do so.</summary>
    public static Camera MainCamera(Color background, float fieldOfView, float farClip)
    {
        var camGo = new GameObject("Main Camera") { tag = "MainCamera" };
        var cam = camGo.AddComponent<Camera>();
        cam.orthographic = false;
        cam.fieldOfView = fieldOfView;
        cam.backgroundColor = background;
        cam.nearClipPlane = 0.1f;
        cam.farClipPlane = farClip;
        camGo.AddComponent<AudioListener>();
        return cam;
    }

    /// <summary>The ambient fill and a warm directional sun with soft shadows, slanted so solids cast short shade.</summary>
    public static Light Sun(Color ambient, Color colour, Vector3 euler)
    {
        RenderSettings.ambientLight = ambient;
        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.type = LightType.Directional;
        sun.color = colour;
        sun.intensity = 1.05f;
        sun.shadows = LightShadows.Soft;
        sun.transform.rotation = Quaternion.Euler(euler.X, euler.Y, euler.Z);
        return sun;
    }
}
