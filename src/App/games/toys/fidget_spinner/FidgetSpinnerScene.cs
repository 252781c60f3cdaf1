/*
 * Puts the spinner scene together in one call to Build. Background painting and mesh shaping start
 * first, the camera, lights and backdrop are laid out meanwhile, and the workers are joined before
 * their results are needed. BuildSpinner then makes the physics body, the scaled model and the
 * FidgetSpinner, and BuildCanvas ties the readout, move handle and skin buttons to that spinner.
 * One SpinnerLooks serves both: the model fills in its renderers and the row takes its pictures.
 */
using Engine.Art;
using Engine.UI;

namespace Vantor.Games.Spinner;

/// <summary>
/// Builds the fidget spinner: a lit three-armed spinner with chrome bearings over a soft backdrop, seen by a
/// camera whose world units are screen pixels (so the spinner's place compares directly with the finger's),
/// the speed readout at the top, the move handle in its hub and the skin row below.
/// </summary>
public static class FidgetSpinnerScene
{
    public const string SceneName = "game_fidget_spinner";
    public static GameEntry Entry { get; } = new(SceneName, "Fidget Spinner", SpinnerArt.Icon, Build) { Warm = SpinnerArt.Prepare };
    public static readonly Vector2 Home = new(540f, 1010f);
    /// <summary>Half the spinner's width on the screen, in pixels.</summary>
    public const float Size = 330f;

    public static void Build()
    {
        var ahead = SpinnerArt.MakeAhead();
        // A half-height of 960 centred on y = 960 shows world y from 0 to 1920. From z = -1000 the
        // near and far planes cover z from -999 to 2000, which takes in the spinner at 0 and the
        // wall at 160.
        var stage = Stage.Orthographic(Color.Hex("#C9F4E7"), 960f, near: 1f, far: 3000f)
            .At(new Vector3(540f, 960f, -1000f), Quaternion.identity)
            .Trilight(Color.Hex("#E6FFF6") * 0.6f, Color.Hex("#EFFFF9") * 0.48f, Color.Hex("#FFF1E2") * 0.4f)
            .Light("Key Light", Color.Hex("#FFF6EC"), 1f, new Vector3(24f, 18f, 0f), shadowStrength: 0.3f)
            .Wall(new Vector3(540f, 960f, 160f), new Vector2(1300f, 2200f), Color.Hex("#8EE3CC"), Color.Hex("#E9FCF5"));
        Stage.SoundPlayer();

        // the skin row needs its pictures: by now the workers have painted them
        ahead.Join();
        var looks = new SpinnerLooks();
        var spinner = BuildSpinner(looks);
        SpinnerShadow.Create(spinner.transform, Size, 150f);
        BuildCanvas(stage, spinner, looks);
    }

    static FidgetSpinner BuildSpinner(SpinnerLooks looks)
    {
        var go = new GameObject("Fidget Spinner");
        go.transform.position = new Vector3(Home, 0f);
        var rb = go.AddComponent<Rigidbody2D>();
        rb.gravityScale = 0f;
        rb.mass = 1f;
        rb.angularDrag = 0.3f;
        // Physics may only turn the body; moving it is left to DragHandler, which writes the
        // transform directly.
        rb.constraints = RigidbodyConstraints2D.FreezePosition;
        go.AddComponent<CircleCollider2D>().radius = Size;

        var model = new GameObject("Model").transform;
        model.SetParent(go.transform, false);
        // A length of SpinnerShape.Reach in the model becomes 330 pixels. Offsets of the pieces
        // below are in the model's units and grow by the same factor.
        model.localScale = new Vector3(Size / SpinnerShape.Reach);
        var body = MeshPart.Piece("Body", model, SpinnerMeshes.Body, looks.bodies[0]);
        looks.body = body.GetComponent<MeshRenderer>();
        // polished steel rings round darker races: the bearings catch the key light as the spinner turns
        var chrome = Material.Metal(Color.Hex("#8A95A6"), 1.4f, 0.5f);
        var steel = Material.Metal(Color.Hex("#6C788A"), 1.5f, 0.45f);
        var ring = SpinnerMeshes.Ring;
        var inner = SpinnerMeshes.Race;
        for (int i = 0; i < 3; i++)
            Bearing(model, "Bearing " + (i + 1), SpinnerShape.Lobe(i), ring, inner, chrome, steel);
        Bearing(model, "Hub Bearing", Vector2.Zero, ring, inner, chrome, steel);
        var cap = MeshPart.Piece("Hub Cap", model, SpinnerMeshes.Cap, looks.caps[0]);
        // The camera looks along +z, so a smaller z is nearer to it: the cap at -0.2 sits in front
        // of the hub's race at -0.07 - 0.04 = -0.11.
        cap.localPosition = new Vector3(0f, 0f, -0.2f);
        looks.capRenderers.Add(cap.GetComponent<MeshRenderer>()!);

        var audio = go.AddComponent<AudioSource>();
        audio.clip = SpinnerSounds.Spin();
        audio.loop = true;
        // The loop plays silently from the start; GetRPM sets the volume each frame, so the whirr
        // needs no starting or stopping.
        audio.volume = 0f;
        audio.playOnAwake = true;

        // Added after the Rigidbody2D is set up, because Awake fetches that body and keeps its
        // angularDrag of 0.3 as the value to restore after braking.
        var spinner = go.AddComponent<FidgetSpinner>();
        // A 30-pixel swipe step gives a force of 30 / 3 = 10, and so a torque of 4,500,000 either
        // way.
        spinner.speed = 450000f;
        spinner.audioSource = audio;
        spinner.looks = looks;
        return spinner;
    }

    static void Bearing(Transform model, string name, Vector2 at, Mesh ring, Mesh inner, Material chrome, Material steel)
    {
        var holder = new GameObject(name).transform;
        holder.SetParent(model, false);
        holder.localPosition = new Vector3(at, -0.07f);
        var r = MeshPart.Piece("Ring", holder, ring, chrome);
        r.localRotation = Quaternion.Euler(90f, 0f, 0f);
        var d = MeshPart.Piece("Race", holder, inner, steel);
        d.localPosition = new Vector3(0f, 0f, -0.04f);
        d.localScale = new Vector3(1f, 1f, 0.4f);
    }

    static void BuildCanvas(Stage stage, FidgetSpinner spinner, SpinnerLooks looks)
    {
        var canvas = stage.WithCanvas("Fidget Spinner Canvas").Screen!;
        var root = canvas.transform;

        var badge = UIKit.Panel("Speed", root, new Color(1f, 1f, 1f, 0.92f), 60, true, Color.Hex("#F3ECFF"));
        ((RectTransform)badge.parent!).Place(new Vector2(0.5f, 1f), new Vector2(0f, -330f), new Vector2(520f, 130f));
        var rpm = UIKit.Label(badge, "RPM: 0", 68, Palette.Ink);
        rpm.raycastTarget = false;
        spinner.rpmText = rpm;
        var hint = UIKit.Node("Hint", root).Place(new Vector2(0.5f, 0f), new Vector2(0f, 430f), new Vector2(960f, 90f));
        UIKit.Label(hint, "Swipe to spin · drag the middle to move", 40, Palette.InkSoft).raycastTarget = false;

        var handle = UIKit.Node("Move Handle", root, typeof(Image), typeof(DragHandler)).Place(new Vector2(0f, 0f), Vector2.Zero, new Vector2(150f, 150f));
        var hi = handle.GetComponent<Image>()!;
        hi.sprite = UIArt.Circle(128);
        hi.color = new Color(1f, 1f, 1f, 0.001f);
        var drag = handle.GetComponent<DragHandler>()!;
        drag.target = spinner.transform;
        drag.canvas = canvas;
        drag.fidgetSpinner = spinner;
        // Sets the handle's Z as well, which LateUpdate leaves alone when it later follows the
        // spinner in X and Y.
        handle.position = spinner.transform.position;

        // The manager comes before the row, which needs its ChangeSkin as the callback, and gets
        // its button array afterwards, once the row exists. Index i means the same skin in the
        // pictures, the row's arrays and skinButton, so their order must stay in step.
        var manager = canvas.gameObject.AddComponent<SpinnerSkinManager>();
        var row = PickerBar.Build(root, looks.pictures, manager.ChangeSkin);
        var buttons = new SpinnerSkinButton[looks.pictures.Length];
        for (int i = 0; i < buttons.Length; i++)
        {
            var b = row.buttons[i].gameObject.AddComponent<SpinnerSkinButton>();
            b.spinnerSprite = row.thumbs[i];
            b.iconAd = row.iconVideo[i];
            b.activeBG = row.highlight[i];
            b.spinner = spinner;
            buttons[i] = b;
        }
        manager.skinButton = buttons;
        stage.AddBackButton();
    }
}
