using Engine.Art;
using Engine.UI;

namespace Vantor.Kit;

/// <summary>
/// What the small drag toys open with: a perspective camera looking down +z at a soft gradient wall, a warm key
/// light over a three-tone ambient, the app's sound players and the screen with its hint and back button.
/// </summary>
public static class DragToyStage
{
    public static Camera Camera(Vector3 position, Vector3 lookAt, float fieldOfView, Color top, Color bottom, float wallZ = 4f, bool wallShadows = false)
    {
        RenderSettings.ambientMode = AmbientMode.Trilight;
        RenderSettings.ambientSkyColor = Color.Lerp(top, Color.white, 0.5f) * 0.62f;
        RenderSettings.ambientEquatorColor = Color.Lerp(bottom, Color.white, 0.5f) * 0.5f;
        RenderSettings.ambientGroundColor = Color.Hex("#FFE9DA") * 0.42f;

        var camGo = new GameObject("Main Camera") { tag = "MainCamera" };
        var cam = camGo.AddComponent<Camera>();
        cam.fieldOfView = fieldOfView;
        cam.nearClipPlane = 0.3f;
        cam.farClipPlane = 60f;
        cam.backgroundColor = bottom;
        camGo.transform.position = position;
        camGo.transform.LookAt(lookAt);
        camGo.AddComponent<AudioListener>();

        var sun = new GameObject("Key Light").AddComponent<Light>();
        sun.type = LightType.Directional;
        sun.color = Color.Hex("#FFF6EC");
        sun.intensity = 0.95f;
        sun.shadows = LightShadows.Soft;
        sun.shadowStrength = 0.35f;
        sun.transform.rotation = Quaternion.Euler(30f, 24f, 0f);

        Wall(cam, top, bottom, wallZ, wallShadows);
        EnsureSoundPlayers();
        return cam;
    }

    /// <summary>
    /// A gradient wall filling the view at depth z. It catches the toy's shadow only when asked: a wall far behind a
    /// toy shows the shadow as a hard second copy of it, so only toys standing close to their wall take one.
    /// </summary>
    static void Wall(Camera cam, Color top, Color bottom, float z, bool shadows)
    {
        var go = GameObject.CreatePrimitive(PrimitiveType.Quad);
        go.name = "Backdrop";
        float dist = z - cam.transform.position.Z;
        float h = 2f * dist * MathF.Tan(cam.fieldOfView * 0.5f * MathF.PI / 180f) * 1.3f;
        go.transform.position = new Vector3(cam.transform.position.X, cam.transform.position.Y, z);
        go.transform.localScale = new Vector3(h * 0.7f, h, 1f);
        var tex = new Texture2D(4, 64) { name = "Drag Toy Backdrop", wrapMode = TextureWrapMode.Clamp };
        for (int y = 0; y < 64; y++)
        {
            var c = Color.Lerp(bottom, top, Mathf.SmoothStep(0f, 1f, y / 63f));
            for (int x = 0; x < 4; x++) tex.SetPixel(x, y, c);
        }
        tex.Apply();
        var m = Material.Lit(Color.white, 0.05f);
        m.SetFloat("_SpecularStrength", 0f);
        m.mainTexture = tex;
        var r = go.GetComponent<MeshRenderer>()!;
        r.sharedMaterial = m;
        r.shadowCastingMode = ShadowCastingMode.Off;
        r.receiveShadows = shadows;
        var col = go.GetComponent<Collider>();
        if (col is not null) EngineObject.DestroyImmediate(col);
    }

    // the app keeps its sound players for every game; a scene opened on its own (tools, tests) brings its own
    public static void EnsureSoundPlayers()
    {
        if (!(SimpleAudioManager.Instance is { } simple && simple))
            new GameObject("Sound Player", typeof(AudioSource), typeof(SimpleAudioManager));
        if (!(SoundManager.Instance is { } sound && sound))
            new GameObject("SoundManager", typeof(AudioSource), typeof(SoundManager));
    }

    /// <summary>The screen: a hint line near the top and the back button.</summary>
    public static Canvas Screen(string hint, Color? hintColour = null)
    {
        var canvas = GameChrome.CreateCanvas("Drag Toy Canvas");
        var node = UIKit.Node("Hint", canvas.transform).Place(new Vector2(0.5f, 1f), new Vector2(0f, -300f), new Vector2(900f, 100f));
        UIKit.Label(node, hint, 54, hintColour ?? Palette.InkSoft).raycastTarget = false;
        GameChrome.Add(canvas.transform);
        return canvas;
    }

    /// <summary>Where the finger's ray meets the plane z = <paramref name="z"/> (the camera's own depth plane when it runs parallel).</summary>
    public static Vector3 FingerOnPlane(Camera cam, Vector2 screen, float z)
    {
        var ray = cam.ScreenPointToRay(screen);
        if (MathF.Abs(ray.direction.Z) < 1e-5f) return cam.ScreenToWorldPoint(new Vector3(screen, z - cam.transform.position.Z));
        float t = (z - ray.origin.Z) / ray.direction.Z;
        return ray.origin + ray.direction * t;
    }

    /// <summary>A hub icon's rounded tile with a soft vertical gradient; the toy draws itself on it.</summary>
    public static ArtCanvas IconTile(Color top, Color bottom)
    {
        const int S = 420;
        var c = new ArtCanvas(S, S);
        c.Fill(p => Sdf.RoundBox(p, new Vector2(S / 2f), new Vector2(S / 2f - 4f), 80f), p => Color.Lerp(bottom, top, p.Y / S));
        return c;
    }

    /// <summary>A soft drop shadow colour for icon drawings.</summary>
    public static readonly Color IconShadow = new(0.25f, 0.2f, 0.4f, 0.3f);
}
