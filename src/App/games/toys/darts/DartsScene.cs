using Engine.UI;

namespace Vantor.Games.Darts;

/// <summary>
/// Builds the dart toy: a pub board on a panelled wall, a dart waiting at the bottom of the screen and the row of
/// dart looks. Flick upwards to throw; a new dart comes while the last one is still in the board.
/// </summary>
public static class DartsScene
{
    public const string SceneName = "game_darts";
    public static GameEntry Entry { get; } = new(SceneName, "Darts", Icon, Build) { Warm = Prepare };
    public static readonly Vector3 SpawnPoint = new(0f, 0.84f, -1.2f);

    public static Sprite Icon() => DartboardArt.Icon();

    /// <summary>Paints the room's pictures and makes the thud and the applause ahead of the first visit, kept for the run.</summary>
    public static void Prepare() => Parallel.Invoke(DartboardArt.PaintAll,
        () => Synth.KeepAhead(() => { DartsSounds.Thud(); DartsSounds.Applause(); }));

    public static void Build()
    {
        // the room's pictures the run has not kept and the thud are made beside the build, this thread building
        // the room and the dart (its first visit of a run) meanwhile, then taking a share of what is left
        var parts = new List<Action>(DartboardArt.PaintParts()) { () => DartsSounds.Thud() };
        var ahead = SideWork.Start(parts.ToArray());
        var stage = DartsRoom.Open();
        var (wall, face) = DartsRoom.Build();
        var root = stage.WithCanvas().CanvasRoot;
        var dart = DartTemplate.Get();
        ahead.Join();

        wall.mainTexture = DartboardArt.Wall();
        face.mainTexture = DartboardArt.Board();
        var thumbs = new Sprite[DartLook.All.Length];
        for (int i = 0; i < thumbs.Length; i++) thumbs[i] = DartArt.Thumb(i);
        var menu = VariantMenuBar.Add(root, thumbs);
        var cheer = Cheer(root);
        stage.AddBackButton();

        var spawnGo = new GameObject("Dart Spawner");
        var spawner = spawnGo.AddComponent<DartSpawner>();
        var at = new GameObject("Spawn Point");
        at.transform.position = SpawnPoint;
        spawner.spawnPos = at.transform;
        spawner.dartPrefab = dart;
        spawner.menu = menu;
        spawner.hitSource = Source(spawnGo, DartsSounds.Thud());
        // the applause, the longest sound and heard only after a bull, is made behind the opening (started once the
        // pictures are done, so that it does not slow them) and handed over when the first bull asks for it
        var applause = SideWork.Start(() => Synth.KeepAhead(() => DartsSounds.Applause()));
        spawner.applauseSource = Source(spawnGo, null);
        spawner.applauseClip = () => { applause.Join(); return DartsSounds.Applause(); };
        spawner.madeBehind = applause;
        spawner.onApplause = cheer.Show;
    }

    static BullseyeCheer Cheer(Transform root)
    {
        var label = UIKit.Label(root, "BULLSEYE!", 150, Color.Hex("#FFD54A"));
        ((RectTransform)label.transform).Place(new Vector2(0.5f, 1f), new Vector2(0, -330), new Vector2(1000, 200));
        var shadow = label.gameObject.AddComponent<Shadow>();
        shadow.effectColor = new Color(0.35f, 0.1f, 0f, 0.6f);
        shadow.effectDistance = new Vector2(0, -8);
        var cheer = new GameObject("Bullseye Cheer").AddComponent<BullseyeCheer>();
        cheer.label = label;
        return cheer;
    }

    static AudioSource Source(GameObject on, AudioClip? clip)
    {
        var s = on.AddComponent<AudioSource>();
        s.playOnAwake = false;
        s.clip = clip;
        return s;
    }
}
