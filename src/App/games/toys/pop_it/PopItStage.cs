using Engine.Art;
using Engine.UI;
using Vantor.Kit;

namespace Vantor.Games.PopIt;

/// <summary>
/// What every pop-it scene stands on: a camera facing the board, a warm key light, a soft shadow
/// behind the board on a backdrop in the game's own colours, the touch detector and the screen canvas with the back button.
/// </summary>
public sealed class PopItStage
{
    /// <summary>Where the middle of a board stands: raised over a picker row, or in the middle of the screen.</summary>
    public static readonly Vector3 BoardCentre = new(0f, 0.45f, 0f), BoardMiddle = new(0f, 0f, 0f);

    public TouchDetector3D detector = null!;
    public Camera camera = null!;
    public Transform canvas = null!;

    public static PopItStage Create(Color top, Color bottom, string hint)
    {
        var stage = new PopItStage();
        RenderSettings.ambientMode = AmbientMode.Trilight;
        // the room takes the backdrop's colour, and is kept dim enough that a popped hollow reads dark beside a dome
        RenderSettings.ambientSkyColor = Color.Lerp(top, Color.white, 0.55f) * 0.5f;
        RenderSettings.ambientEquatorColor = Color.Lerp(Color.Lerp(top, bottom, 0.5f), Color.white, 0.6f) * 0.4f;
        RenderSettings.ambientGroundColor = Color.Lerp(bottom, Color.white, 0.5f) * 0.3f;

        var camGo = new GameObject("Main Camera") { tag = "MainCamera" };
        var cam = stage.camera = camGo.AddComponent<Camera>();
        cam.fieldOfView = 36f;
        cam.nearClipPlane = 0.3f;
        cam.farClipPlane = 60f;
        cam.backgroundColor = Color.Lerp(top, bottom, 0.5f);
        camGo.transform.position = new Vector3(0f, 2.6f, -15.2f);
        camGo.transform.LookAt(new Vector3(0f, 0.05f, 0f));
        camGo.AddComponent<AudioListener>();

        var sun = new GameObject("Key Light").AddComponent<Light>();
        sun.type = LightType.Directional;
        sun.color = Color.Hex("#FFF6EC");
        sun.intensity = 1.05f;
        sun.shadows = LightShadows.Soft;
        sun.shadowStrength = 0.45f;
        // from the upper left, a little in front: every dome shades its lower right and every hollow its upper left
        sun.transform.rotation = Quaternion.Euler(38f, 26f, 0f);

        Backdrop(top, bottom);

        stage.detector = new GameObject("Touch Detector").AddComponent<TouchDetector3D>();
        stage.detector.cam = cam;

        var canvas = GameChrome.CreateCanvas();
        stage.canvas = canvas.transform;
        if (!string.IsNullOrEmpty(hint))
        {
            var node = UIKit.Node("Hint", stage.canvas).Place(new Vector2(0.5f, 1f), new Vector2(0, -300), new Vector2(900, 100));
            var label = UIKit.Label(node, hint, 54, Palette.InkSoft);
            label.raycastTarget = false;
        }
        GameChrome.Add(stage.canvas);
        return stage;
    }

    /// <summary>A soft shadow on the wall right behind a board <paramref name="size"/> across, standing at <paramref name="at"/>.</summary>
    public static void BoardShadow(Vector3 at, Vector2 size)
        => WallShadow.Add("Board Shadow", null, at + new Vector3(0.14f, -0.22f, PopItBoards.Thickness * 0.5f + 0.3f), size * 1.45f, 0.42f);

    /// <summary>A soft gradient wall behind the board; it takes no shadow map (that would be a hard copy of the board).</summary>
    static void Backdrop(Color top, Color bottom)
    {
        var go = GameObject.CreatePrimitive(PrimitiveType.Quad);
        go.name = "Backdrop";
        go.transform.position = new Vector3(0f, 0.6f, 3.2f);
        go.transform.localScale = new Vector3(18f, 26f, 1f);
        var tex = new Texture2D(4, 64) { name = "Backdrop Gradient", wrapMode = TextureWrapMode.Clamp };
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
        r.receiveShadows = false;
        var col = go.GetComponent<Collider>();
        if (col is not null) EngineObject.DestroyImmediate(col);
    }
}
