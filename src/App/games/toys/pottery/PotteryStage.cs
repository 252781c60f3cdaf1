using Engine.Art;
using Engine.UI;

namespace Vantor.Pottery;

/// <summary>What both pottery toys share on screen: the warm studio light and wall, the wheel head and splash
/// pan, the wheel's sounds and the canvas with its title, hint, reset button, glaze row and back button.</summary>
public static class PotteryStage
{
    public static void Lighting()
    {
        RenderSettings.ambientMode = AmbientMode.Trilight;
        RenderSettings.ambientSkyColor = Color.Hex("#F3F6EA") * 0.62f;
        RenderSettings.ambientEquatorColor = Color.Hex("#FFF2E4") * 0.5f;
        RenderSettings.ambientGroundColor = Color.Hex("#E6E0D4") * 0.4f;
        var sun = new GameObject("Key Light").AddComponent<Light>();
        sun.type = LightType.Directional;
        sun.color = Color.Hex("#FFF6EA");
        sun.intensity = 1.05f;
        sun.shadows = LightShadows.Soft;
        sun.shadowStrength = 0.3f;
        sun.transform.rotation = Quaternion.Euler(30f, 28f, 0f);
        var fill = new GameObject("Fill Light").AddComponent<Light>();
        fill.type = LightType.Directional;
        fill.color = Color.Hex("#E6F0DA");
        fill.intensity = 0.35f;
        fill.transform.rotation = Quaternion.Euler(10f, -130f, 0f);
    }

    public static void Backdrop(Vector3 at, Vector2 size)
    {
        var go = GameObject.CreatePrimitive(PrimitiveType.Quad);
        go.name = "Backdrop";
        go.transform.position = at;
        go.transform.localScale = new Vector3(size.X, size.Y, 1f);
        var m = Material.Unlit(Color.white);
        // an olive studio wall: the orange clay is its complement and stands out of it
        m.mainTexture = PotteryArt.Gradient(Color.Hex("#9FB28A"), Color.Hex("#E5EBD9"));
        var r = go.GetComponent<MeshRenderer>()!;
        r.sharedMaterial = m;
        r.shadowCastingMode = ShadowCastingMode.Off;
        var col = go.GetComponent<Collider>();
        if (col is not null) EngineObject.DestroyImmediate(col);
    }

    /// <summary>The turning wheel head (returned, to be spun) inside its splash pan.</summary>
    public static Transform Wheel(Transform parent, Vector3 at, float radius)
    {
        var pan = new GameObject("Splash Pan").transform;
        pan.SetParent(parent, false);
        pan.localPosition = at;
        // the pan stops short of the screen's sides; a cast-iron head in a cream pan, as on a studio wheel
        Mount("Pan Floor", pan, PrimitiveMeshes.Cylinder(radius * 1.2f, radius * 0.12f, 48), Material.Lit(Color.Hex("#D8D1C4"), 0.35f))
            .localPosition = new Vector3(0f, -radius * 0.16f, 0f);
        Mount("Pan Rim", pan, PrimitiveMeshes.Torus(radius * 1.23f, radius * 0.07f, 48, 12), Material.Lit(Color.Hex("#EEE8DC"), 0.5f))
            .localPosition = new Vector3(0f, -radius * 0.06f, 0f);
        var head = Mount("Wheel Head", pan, PrimitiveMeshes.Cylinder(radius, radius * 0.1f, 48), Material.Metal(Color.Hex("#6A6F76"), 1f, 0.35f));
        head.localPosition = new Vector3(0f, -radius * 0.05f, 0f);
        // two marks on the head so its turning shows
        var mark = Material.Lit(Color.Hex("#E9DCC6"), 0.4f);
        for (int i = 0; i < 2; i++)
        {
            var dot = Mount("Mark", head, PrimitiveMeshes.Cylinder(radius * 0.08f, radius * 0.02f, 16), mark);
            float a = i * MathF.PI;
            dot.localPosition = new Vector3(MathF.Cos(a) * radius * 0.85f, radius * 0.05f, MathF.Sin(a) * radius * 0.85f);
        }
        return head;
    }

    public static Transform Mount(string name, Transform parent, Mesh mesh, Material material)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        var r = go.AddComponent<MeshRenderer>();
        r.sharedMaterial = material;
        return go.transform;
    }

    public static WheelAudio Audio(float referenceSpeed)
    {
        if (SimpleAudioManager.Instance is not { } known || !known)
            new GameObject("Sound Player", typeof(AudioSource), typeof(SimpleAudioManager));
        var go = new GameObject("Wheel Audio");
        var hum = go.AddComponent<AudioSource>();
        hum.clip = PotterySounds.WheelHum();
        hum.loop = true; hum.volume = 0f; hum.playOnAwake = true;
        var squish = go.AddComponent<AudioSource>();
        squish.clip = PotterySounds.ClaySquish();
        squish.loop = true; squish.volume = 0f; squish.playOnAwake = false;
        var audio = go.AddComponent<WheelAudio>();
        audio.hum = hum;
        audio.squish = squish;
        audio.referenceSpeed = referenceSpeed;
        return audio;
    }

    /// <summary>The canvas: title, hint, reset button (calls <paramref name="reset"/>), glaze row and back button.</summary>
    public static PotteryGlazeMenu Canvas(string sceneName, string title, string hint, MeshRenderer pot, Action reset)
    {
        var canvas = GameChrome.CreateCanvas(title + " Canvas");
        var root = canvas.transform;
        var badge = UIKit.Panel("Title", root, new Color(1f, 1f, 1f, 0.92f), 60, true, Color.Hex("#FFEFE6"));
        // in the header row, between the settings and reset buttons, so a tall pot never runs into it
        ((RectTransform)badge.parent!).Place(new Vector2(0.5f, 1f), new Vector2(70f, -150f), new Vector2(470f, 104f));
        UIKit.Label(badge, title, 50, Palette.Ink).raycastTarget = false;
        var hintPill = UIKit.Panel("Hint", root, new Color(1f, 1f, 1f, 0.7f), 36, false);
        ((RectTransform)hintPill.parent!).Place(new Vector2(0.5f, 0f), new Vector2(0f, 390f), new Vector2(960f, 84f));
        UIKit.Label(hintPill, hint, 38, Palette.InkSoft).raycastTarget = false;
        var resetButton = UIKit.RoundButton(root, UIIcon.Refresh, Palette.Orange, 150f);
        ((RectTransform)resetButton.transform).Place(new Vector2(1f, 1f), new Vector2(-120f, -150f), new Vector2(150f, 150f));
        resetButton.gameObject.name = "Reset";
        resetButton.onClick.AddListener(() => reset());

        var menu = canvas.gameObject.AddComponent<PotteryGlazeMenu>();
        var thumbs = new Sprite[PotteryLooks.Count];
        for (int i = 0; i < thumbs.Length; i++) thumbs[i] = PotteryArt.Thumb(i);
        menu.sceneName = sceneName;
        menu.pot = pot;
        menu.glazes = PotteryLooks.Materials();
        menu.row = PickerBar.Build(root, thumbs, menu.ChangeGlaze, 220f);
        GameChrome.Add(root);
        return menu;
    }
}
