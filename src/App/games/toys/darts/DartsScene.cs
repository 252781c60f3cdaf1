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
        // the applause is made on a worker while the room goes up; then the pictures are painted side by side, this
        // thread taking a share (handed to the pool and waited on, it stood idle behind the pool's queue)
        var applause = Task.Run(DartsSounds.Applause);
        var stage = DartsRoom.Open();
        var (wall, face) = DartsRoom.Build();

        var root = stage.WithCanvas().CanvasRoot;
        DartboardArt.PaintAll();
        wall.mainTexture = DartboardArt.Wall();
        face.mainTexture = DartboardArt.Board();
        var menu = VariantMenuBar.Add(root, Enumerable.Range(0, DartLook.All.Length).Select(DartArt.Thumb).ToArray());
        var cheer = Cheer(root);
        stage.AddBackButton();

        var spawnGo = new GameObject("Dart Spawner");
        var spawner = spawnGo.AddComponent<DartSpawner>();
        var at = new GameObject("Spawn Point");
        at.transform.position = SpawnPoint;
        spawner.spawnPos = at.transform;
        spawner.dartPrefab = DartTemplate.Get();
        spawner.menu = menu;
        spawner.hitSource = Source(spawnGo, DartsSounds.Thud());
        spawner.applauseSource = Source(spawnGo, applause.Result);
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

    static AudioSource Source(GameObject on, AudioClip clip)
    {
        var s = on.AddComponent<AudioSource>();
        s.playOnAwake = false;
        s.clip = clip;
        return s;
    }
}
