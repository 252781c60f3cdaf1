/*
 * Assembles the hidden-object scene in code and joins its parts only through events. Build starts
 * the garden's painting on workers, creates the garden, the things, the controller and the screen,
 * then waits for the painting before it assigns the garden's sprite. In play, Start begins the
 * countdown, its end makes the things visible and touchable, and each press goes to the
 * controller. The controller raises a win or a loss, which the screen turns into a message before
 * it offers Start again.
 */
using Engine.Art;
using Engine.UI;
using Vantor.Kit;
using static Vantor.UIKit;

namespace Vantor.FindTheDifferences;

/// <summary>
/// Builds the hidden-object mode: a painted garden (the background that must not be tapped), six things
/// that appear after the countdown, the level controller and the screen, connected through their events.
/// </summary>
public static class HiddenObjectScene
{
    public const string SceneName = "game_hidden_object";
    /// <summary>
    /// Warm lets the hub paint the garden and the things ahead of a visit; Build also works when
    /// that has not happened.
    /// </summary>
    public static GameEntry Entry { get; } = new(SceneName, "Hidden Objects", HiddenObjectArt.Icon, Build) { Warm = HiddenObjectArt.Prepare };
    /// <summary>
    /// Slightly larger than the picture: 160 pixels at 150 per unit is about 1.07 units across, so
    /// half of it is 0.53 against a press radius of 0.6.
    /// </summary>
    public const float ThingRadius = 0.6f;

    /// <summary>Where each thing sits in the garden, in world units (the screen is 10.8 by 19.2, centred).</summary>
    public static readonly (HiddenObjectArt.Thing thing, Vector2 at)[] Things =
    {
        (HiddenObjectArt.Thing.Star, new Vector2(3.6f, 4.2f)),
        (HiddenObjectArt.Thing.Moon, new Vector2(-1.0f, 4.4f)),
        (HiddenObjectArt.Thing.Gem, new Vector2(1.6f, -1.2f)),
        (HiddenObjectArt.Thing.Lollipop, new Vector2(-3.4f, -1.6f)),
        (HiddenObjectArt.Thing.Heart, new Vector2(-2.4f, -6.4f)),
        (HiddenObjectArt.Thing.Mushroom, new Vector2(3.8f, -7.2f)),
    };

    /// <summary>
    /// The order matters at both ends: the painting starts first so that it overlaps the rest of
    /// the work, and the garden's sprite is set last, after the join.
    /// </summary>
    public static void Build()
    {
        // on a first visit the hub did not warm, the garden is painted on workers while the scene goes up (the
        // things, hidden until the countdown has run out, are painted behind the opening)
        var garden = SideWork.Start(HiddenObjectArt.GardenParts());
        EnsureServices();
        var stage = Stage.Orthographic(Color.Hex("#C9F2DC"), 9.6f);

        // The tag is what makes HiddenObject treat a press here as a wrong guess; without it the
        // garden would switch itself off like a found thing.
        var lawn = new GameObject("Garden") { tag = HiddenObject.BackgroundTag };
        var gardenPicture = lawn.AddComponent<SpriteRenderer>();
        // The size is written out because the sprite is not there yet. It matches the picture: 540
        // by 960 pixels at 50 per unit gives 10.8 by 19.2.
        lawn.AddComponent<BoxCollider2D>().size = new Vector2(10.8f, 19.2f);
        var background = lawn.AddComponent<HiddenObject>();

        var things = new List<HiddenObject>();
        foreach (var (thing, at) in Things)
        {
            var go = new GameObject(thing.ToString());
            // The garden stays at z 0, so -1 separates the two in depth where a thing's collider
            // overlaps the garden's. The drawing order is set by sortingOrder below.
            go.transform.position = new Vector3(at.X, at.Y, -1f);
            var sr = go.AddComponent<SpriteRenderer>();
            sr.sprite = HiddenObjectArt.Of(thing);
            sr.sortingOrder = 5;
            go.AddComponent<CircleCollider2D>().radius = ThingRadius;
            things.Add(go.AddComponent<HiddenObject>());
            // Inactive until the countdown ends, when the controller shows the whole list.
            go.SetActive(false);
        }

        var level = new GameObject("Level Control").AddComponent<LevelControl>();
        level.background = background;
        level.arrHiddenObjects = things.ToArray();
        // A list of its own, so the controller has something to count in Start, before the first
        // Shuffle replaces it.
        level.listShuffleHiddenObjs = new List<HiddenObject>(things);

        var screen = BuildScreen(stage);
        level.mainCanvas = screen;
        Connect(screen, level, things, background);

        // Join has to come before Garden, which makes its texture from the pixels these parts
        // paint.
        garden.Join();
        gardenPicture.sprite = HiddenObjectArt.Garden();
    }

    /// <summary>The connections of the mode, and its sounds on each of them.</summary>
    static void Connect(MainCanvas screen, LevelControl level, List<HiddenObject> things, HiddenObject background)
    {
        // Shuffle refills the controller's list on every start, so a replay includes the things
        // found in the previous round.
        screen.OnStartClicked.AddListener(level.Shuffle);
        screen.OnStartClicked.AddListener(() => Play(Synth.Click()));
        screen.OnCountDownTick.AddListener(() => Play(Synth.Ding(1.6f)));
        screen.OnCountDownDone.AddListener(level.Handle_OnCountDownDone);
        screen.OnCountDownDone.AddListener(() => Play(Synth.Sparkle()));
        foreach (var t in things)
        {
            // When the last thing is found, this handler raises OnWinGame from inside the press,
            // so the win message is set during that same call.
            t.OnTouchHiddenObj.AddListener(level.Handle_HiddenObjectTouch);
            // The argument falls between 0.92 and 1.12, so pops in a row differ a little.
            t.OnTouchHiddenObj.AddListener(() => Play(Synth.SoftPop(1f + Random.Range(-0.08f, 0.12f))));
        }
        background.OnTouchBackground.AddListener(level.Handle_OnTouchBackground);
        level.OnWinGame.AddListener(screen.Handle_OnWinGame);
        level.OnWinGame.AddListener(() => Play(Synth.Success()));
        level.OnLooseGame.AddListener(screen.Handle_OnLooseGame);
        level.OnLooseGame.AddListener(() => Play(Synth.Fail()));
    }

    static void Play(AudioClip clip)
    {
        // Without a sound manager the clip is dropped and the game goes on silently.
        if (SoundManager.Instance) SoundManager.Instance!.PlayerSound(clip);
    }

    static MainCanvas BuildScreen(Stage stage)
    {
        var root = stage.WithCanvas().CanvasRoot;
        var screen = root.gameObject.AddComponent<MainCanvas>();

        // The card is a child of the cover, so MainCanvas hides both by switching off the cover
        // alone. The start button hangs from the root instead and has to be switched separately.
        var cover = Node("Cover", root, typeof(Image)).Stretch();
        var ci = cover.GetComponent<Image>()!;
        // a veil of the garden's own lawn and sky over it while the card is up
        ci.sprite = UIArt.VerticalGradient(new Color(0.78f, 0.93f, 0.8f, 0.84f), new Color(0.8f, 0.92f, 1f, 0.84f));
        screen.imgBG = ci;
        var cardHolder = Node("Card", cover).Place(new Vector2(0.5f, 0.5f), new Vector2(0, 160), new Vector2(860, 640));
        var card = Panel("Card Body", cardHolder, Color.white, 70, true, Color.Hex("#FFF1F7"));
        ((RectTransform)card.parent!).Stretch();
        var title = Node("Title", card).Place(new Vector2(0.5f, 1f), new Vector2(0, -120), new Vector2(800, 120));
        Label(title, "Hidden Objects", 88, Palette.Ink).fontStyle = FontStyle.Bold;
        var rules = Node("Rules", card).Place(new Vector2(0.5f, 0.5f), new Vector2(0, -60), new Vector2(740, 300));
        // The text names six things, so it must change along with the Things table.
        var rt = Label(rules, "When the countdown ends, six things pop up in the garden.\nTap every one of them,\nbut don't tap the garden!", 46, Palette.InkSoft);
        rt.lineSpacing = 1.15f;

        var start = PillButton(root, "Start", UIIcon.Play, Palette.Pink, new Vector2(520, 150), 64);
        ((RectTransform)start.transform).Place(new Vector2(0.5f, 0.5f), new Vector2(0, -330), new Vector2(520, 150));
        start.onClick.AddListener(screen.OnBtnStartClicked);
        screen.btnStart = start.gameObject;

        var timeHolder = Node("Countdown", root, typeof(Image)).Place(new Vector2(0.5f, 0.5f), new Vector2(0, 100), new Vector2(340, 340));
        var ti = timeHolder.GetComponent<Image>()!;
        // HiddenObject ignores a press when the UI raycast hits anything, so the countdown's
        // images are kept out of that raycast.
        ti.sprite = UIArt.Circle(256); ti.color = new Color(1, 1, 1, 0.92f); ti.raycastTarget = false;
        var ring = Node("Ring", timeHolder, typeof(Image)).Stretch();
        ring.GetComponent<Image>()!.sprite = UIArt.Ring(256, 0.08f);
        ring.GetComponent<Image>()!.color = Palette.Pink;
        ring.GetComponent<Image>()!.raycastTarget = false;
        // Only a starting text; ShowTime overwrites it from WaitTime when a countdown begins.
        screen.txtTime = Label(timeHolder, "5", 190, Palette.Pink);
        screen.txtTime.fontStyle = FontStyle.Bold;
        screen.timeHolder = timeHolder.gameObject;
        timeHolder.gameObject.SetActive(false);

        var endHolder = Node("Game End", root).Place(new Vector2(0.5f, 0.5f), new Vector2(0, 100), new Vector2(760, 260));
        var endCard = Panel("End Card", endHolder, Color.white, 70, true, Color.Hex("#FFF1F7"));
        ((RectTransform)endCard.parent!).Stretch();
        // Done after the panel is built so that its images are included, and while the holder is
        // still active.
        foreach (var img in endHolder.GetComponentsInChildren<Image>()) img.raycastTarget = false;
        screen.txtGameEnd = Label(endCard, "", 110, Palette.Pink);
        screen.txtGameEnd.fontStyle = FontStyle.Bold;
        screen.gameEndHolder = endHolder.gameObject;
        endHolder.gameObject.SetActive(false);

        stage.AddBackButton();
        return screen;
    }

    static void EnsureServices()
    {
        Stage.EnsureSoundManager();
        // Created only when the scene has none, so a second event system is not added.
        if (EngineObject.FindObjectOfType<EventSystem>() is null) new GameObject("EventSystem", typeof(EventSystem), typeof(StandaloneInputModule));
    }
}
