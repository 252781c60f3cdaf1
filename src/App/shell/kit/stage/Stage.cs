using Engine.Art;
using Engine.UI;

namespace Vantor.Kit;

/// <summary>
/// The set-up almost every game scene opens with, written once: the main camera that hears the game, the room's
/// light, a soft backdrop, the screen canvas that already holds the back button and settings bar, and the app's
/// sound players. A scene chains what it needs and keeps the stage for its own wiring:
/// <code>var stage = Stage.Perspective(bg, 55f, far: 40f).At(eye, target).Trilight(sky, equator, ground)
///     .Sun(warm, 0.95f, new Vector3(60f, -25f, 0f), shadowStrength: 0.4f).WithScreen();</code>
/// </summary>
public sealed class Stage
{
    public Camera Camera { get; }
    /// <summary>The first directional light added, the one that casts the scene's shadows.</summary>
    public Light? KeyLight { get; private set; }
    public Canvas? Screen { get; private set; }
    public BackToMainMenuUI? Back { get; private set; }
    public Transform CanvasRoot => (Screen ?? throw new InvalidOperationException("the stage has no screen yet: call WithScreen")).transform;

    Stage(Camera camera) => Camera = camera;

    /// <summary>A perspective main camera with the scene's audio listener, placed later with <see cref="At(Vector3, Vector3)"/>.</summary>
    public static Stage Perspective(Color background, float fieldOfView, float near = 0.1f, float far = 40f)
    {
        var cam = NewCamera(background);
        cam.orthographic = false;
        cam.fieldOfView = fieldOfView;
        cam.nearClipPlane = near;
        cam.farClipPlane = far;
        return new Stage(cam);
    }

    /// <summary>An orthographic main camera ten units in front of the z = 0 plane, for flat and 2D scenes.</summary>
    public static Stage Orthographic(Color background, float size = 5f, float near = 0.3f, float far = 1000f)
    {
        var cam = NewCamera(background);
        cam.orthographic = true;
        cam.orthographicSize = size;
        cam.nearClipPlane = near;
        cam.farClipPlane = far;
        cam.transform.position = new Vector3(0f, 0f, -10f);
        return new Stage(cam);
    }

    static Camera NewCamera(Color background)
    {
        var go = new GameObject("Main Camera") { tag = "MainCamera" };
        var cam = go.AddComponent<Camera>();
        cam.backgroundColor = background;
        go.AddComponent<AudioListener>();
        return cam;
    }

    public Stage At(Vector3 position, Vector3 lookAt)
    {
        Camera.transform.position = position;
        Camera.transform.LookAt(lookAt);
        return this;
    }

    public Stage At(Vector3 position, Quaternion rotation)
    {
        Camera.transform.position = position;
        Camera.transform.rotation = rotation;
        return this;
    }

    /// <summary>The three-tone room light: sky from above, the walls' colour around, the floor's from below.</summary>
    public Stage Trilight(Color sky, Color equator, Color ground)
    {
        RenderSettings.ambientMode = AmbientMode.Trilight;
        RenderSettings.ambientSkyColor = sky;
        RenderSettings.ambientEquatorColor = equator;
        RenderSettings.ambientGroundColor = ground;
        return this;
    }

    /// <summary>The room light from the sky above and the floor below, the walls' colour left as it is.</summary>
    public Stage Trilight(Color sky, Color ground)
    {
        RenderSettings.ambientMode = AmbientMode.Trilight;
        RenderSettings.ambientSkyColor = sky;
        RenderSettings.ambientGroundColor = ground;
        return this;
    }

    /// <summary>One ambient colour from every side.</summary>
    public Stage Ambient(Color ambient)
    {
        RenderSettings.ambientLight = ambient;
        return this;
    }

    /// <summary>
    /// A directional light. The first one is the sun and casts soft shadows unless told otherwise; later ones are fills.
    /// </summary>
    public Stage Light(string name, Color colour, float intensity, Vector3 euler, float shadowStrength = 0.55f, LightShadows? shadows = null)
    {
        var light = new GameObject(name).AddComponent<Light>();
        light.type = LightType.Directional;
        light.color = colour;
        light.intensity = intensity;
        light.shadows = shadows ?? (KeyLight is null ? LightShadows.Soft : LightShadows.None);
        light.shadowStrength = shadowStrength;
        light.transform.rotation = Quaternion.Euler(euler.X, euler.Y, euler.Z);
        KeyLight ??= light;
        return this;
    }

    public Stage Sun(Color colour, float intensity, Vector3 euler, float shadowStrength = 0.55f, LightShadows shadows = LightShadows.Soft)
        => Light("Sun", colour, intensity, euler, shadowStrength, shadows);

    /// <summary>A point light, for a lamp over the play area.</summary>
    public Stage Lamp(string name, Color colour, float intensity, float range, Vector3 position)
    {
        var light = new GameObject(name).AddComponent<Light>();
        light.type = LightType.Point;
        light.color = colour;
        light.intensity = intensity;
        light.range = range;
        light.transform.position = position;
        return this;
    }

    /// <summary>
    /// A gradient wall of the given size, standing at <paramref name="at"/> and facing the camera; an unlit one keeps
    /// its colours whatever the room's light.
    /// </summary>
    public Stage Wall(Vector3 at, Vector2 size, Color top, Color bottom, bool receiveShadows = false, bool unlit = false)
    {
        Backdrop.GradientWall(at, size, top, bottom, receiveShadows, unlit);
        return this;
    }

    /// <summary>
    /// A gradient wall at depth <paramref name="z"/> straight behind the camera's aim, a little larger than the view
    /// there, so no edge of it shows on a tall or a wide window. Call it once the camera is placed.
    /// </summary>
    public Stage ViewWall(float z, Color top, Color bottom, bool receiveShadows = false)
    {
        var eye = Camera.transform.position;
        float height = 2f * (z - eye.Z) * MathF.Tan(Camera.fieldOfView * 0.5f * MathF.PI / 180f) * 1.3f;
        var size = new Vector2(height * 0.7f, height);
        Wall(new Vector3(eye.X, eye.Y, z), size, top, bottom, receiveShadows);
        // a camera tilted down or up sees past the wall's edge, where the clear colour stood as a flat band: the
        // wall's end colour carries on beyond it, lit as the wall is, and the gradient in view stays as it was
        float tilt = Camera.transform.forward.Y, step = height * 0.99f;
        if (tilt < -0.01f) Wall(new Vector3(eye.X, eye.Y - step, z), size, bottom, bottom, receiveShadows);
        else if (tilt > 0.01f) Wall(new Vector3(eye.X, eye.Y + step, z), size, top, top, receiveShadows);
        return this;
    }

    /// <summary>
    /// The room of a small toy standing before its own wall: a perspective camera in the wall's lower colour, an
    /// ambient taken from the wall's colours, a warm key light from the upper left, the wall filling the view and the
    /// app's sound players. The screen comes later, once the toy is built.
    /// </summary>
    public static Stage FacingWall(Vector3 eye, Vector3 lookAt, float fieldOfView, Color top, Color bottom, float wallZ = 4f, bool wallShadows = false)
        => Perspective(bottom, fieldOfView, near: 0.3f, far: 60f).At(eye, lookAt)
            .Trilight(Color.Lerp(top, Color.white, 0.5f) * 0.62f, Color.Lerp(bottom, Color.white, 0.5f) * 0.5f, Color.Hex("#FFE9DA") * 0.42f)
            .Light("Key Light", Color.Hex("#FFF6EC"), 0.95f, new Vector3(30f, 24f, 0f), shadowStrength: 0.35f)
            .ViewWall(wallZ, top, bottom, wallShadows)
            .WithSoundPlayers();

    /// <summary>
    /// The screen canvas (1080x1920, above the world) with the back button and settings bar; with a hint, a line of
    /// it near the top.
    /// </summary>
    public Stage WithScreen(string? hint = null, Color? hintColour = null, string name = "Canvas", int sortingOrder = 10)
    {
        WithCanvas(name, sortingOrder);
        if (!string.IsNullOrEmpty(hint)) HintLine.Add(Screen!.transform, hint, hintColour ?? Palette.InkSoft);
        AddBackButton();
        return this;
    }

    /// <summary>
    /// The screen canvas alone, for screens drawn edge to edge: the scene fills it and then calls
    /// <see cref="AddBackButton"/>, so the button lies over all it drew.
    /// </summary>
    public Stage WithCanvas(string name = "Canvas", int sortingOrder = 10)
    {
        Screen = GameChrome.CreateCanvas(name, sortingOrder);
        return this;
    }

    /// <summary>The back button and settings bar, over everything already on the screen.</summary>
    public BackToMainMenuUI AddBackButton() => Back = GameChrome.Add(CanvasRoot);

    /// <summary>The app's shared sound players; a scene opened on its own (tools, tests) brings its own.</summary>
    public Stage WithSoundPlayers()
    {
        EnsureSoundPlayers();
        return this;
    }

    public static void EnsureSoundPlayers()
    {
        SoundPlayer();
        EnsureSoundManager();
    }

    /// <summary>The app's shared sound manager, made here when the scene was opened on its own.</summary>
    public static void EnsureSoundManager()
    {
        if (!(SoundManager.Instance is { } sound && sound))
            new GameObject("SoundManager", typeof(AudioSource), typeof(SoundManager));
    }

    /// <summary>The app's one-shot sound player, made here when the scene was opened on its own.</summary>
    public static SimpleAudioManager SoundPlayer()
    {
        if (SimpleAudioManager.Instance is { } known && known) return known;
        return new GameObject("Sound Player", typeof(AudioSource)).AddComponent<SimpleAudioManager>();
    }
}
