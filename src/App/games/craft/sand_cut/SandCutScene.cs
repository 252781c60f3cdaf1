using Engine.Art;
using Engine.UI;
using Vantor.Kit;

namespace Vantor.CubeCut;

/// <summary>
/// Builds the cube-cutting game: a maple board on a teal tabletop in warm desert light, the block on the board,
/// the big knife over its front slice, the block row and the back button.
/// </summary>
public static class SandCutScene
{
    public const string SceneName = "game_sand_cut";
    public static GameEntry Entry { get; } = new(SceneName, "Sand Cut", SandCutArt.Icon, Build) { Warm = Prepare };
    public const float BlockFront = -0.9f;

    /// <summary>Paints the block row's pictures and the screen's shapes and makes the sounds ahead of the first visit.</summary>
    public static void Prepare() => Parallel.Invoke(SandCutArt.PaintSwatches, SandCutSounds.KeepAhead, ContentButtonCards.Prepare,
        GameChrome.Prepare);

    public static void Build()
    {
        // the block row's pictures are painted side by side on workers while the table goes up (once kept, a worker
        // would only find them kept, and the build would wait for one to be free)
        var swatches = SandCutArt.SwatchesKept() ? Task.CompletedTask : Task.Run(SandCutArt.PaintSwatches);
        var stage = Stage.Perspective(Color.Hex("#F4C9A0"), 40f, far: 60f).At(new Vector3(3.9f, 5.2f, -7.6f), new Vector3(0.2f, 0.75f, 0.2f))
            .Ambient(Color.Hex("#FFE8D0") * 0.6f).Sun(Color.Hex("#FFF1DF"), 1.05f, new Vector3(50f, -35f, 0f));
        Backdrop.UnlitGradient(new Vector3(-6f, 4f, 14f), Quaternion.Euler(0f, -20f, 0f), new Vector3(50f, 40f, 1f), Color.Hex("#E8956A"), Color.Hex("#FCE3C4"));

        var sounds = new GameObject("Audio Manager");
        sounds.AddComponent<SoundLibrary>().soundGroups = SandCutSounds.Groups();
        sounds.AddComponent<AudioManager>();

        var table = MeshPart.Create("Tabletop", RoundedBoxMesh.Create(new Vector3(1f, 1f, 1f), 0.02f, 1), Color.Hex("#2F6F73"), null,
            new Vector3(0f, -0.5f, 2f), new Vector3(30f, 0.5f, 30f), 0.25f);
        table.AddComponent<BoxCollider>();
        var board = MeshPart.Create("Board", RoundedBoxMesh.Create(new Vector3(1f, 1f, 1f), 0.06f, 3), Color.Hex("#E9CFA6"), null,
            new Vector3(0f, -0.13f, 0.5f), new Vector3(4.4f, 0.26f, 4.2f), 0.35f);
        board.AddComponent<BoxCollider>();
        MeshPart.Create("Board Groove", RoundedBoxMesh.Create(new Vector3(1f, 1f, 1f), 0.02f, 1), Color.Hex("#E2C7A0"), null,
            new Vector3(0f, 0.002f, 0.5f), new Vector3(4.0f, 0.004f, 3.8f), 0.3f);

        // the blocks' templates need no picture: they go up while the swatches are still being painted
        var models = new BlockModels();
        var kinds = SandCutBlocks.All;
        var templates = new GameObject[kinds.Count];
        for (int i = 0; i < templates.Length; i++) templates[i] = models.Template(kinds[i]);
        swatches.Wait();
        var blocks = new ContentData[kinds.Count];
        for (int i = 0; i < blocks.Length; i++) blocks[i] = models.Content(kinds[i], templates[i], SceneName);
        var knife = SandCutKnife.Build(new Vector3(0f, 0f, BlockFront));

        var root = stage.WithCanvas().CanvasRoot;
        var row = UIKit.Node("Blocks", root, typeof(ContentButtonGenerator)).Place(new Vector2(0.5f, 0f), new Vector2(0f, 300f), new Vector2(1000f, 200f));
        var gen = row.GetComponent<ContentButtonGenerator>()!;
        gen.normalContentButtonPrefab = ContentButtonCards.Normal();
        gen.downloadableContentButtonPrefab = ContentButtonCards.Downloadable();
        var hint = UIKit.Label(root, "Push the knife down!", 58, Color.Hex("#5A3420"));
        ((RectTransform)hint.transform).Place(new Vector2(0.5f, 0f), new Vector2(0f, 470f), new Vector2(900f, 100f));
        stage.AddBackButton();

        var managerGo = new GameObject("Cube Cut Game");
        managerGo.transform.position = new Vector3(0f, SandCutBlocks.Height / 2f, BlockFront - 0.13f);
        var press = managerGo.AddComponent<AudioSource>();
        press.clip = SandCutSounds.Press();
        press.playOnAwake = false;
        var manager = managerGo.AddComponent<CubeCutGameManager>();
        manager._allSkins = blocks;
        manager._contentButtonGenerator = gen;
        manager._knife = knife;
        manager._cutSound = press;
        manager._moveKnifeTime = 0.3f;
        manager._resetDelay = 1.2f;
        var layout = managerGo.AddComponent<SandCutShelf>();
        layout.row = gen;
        layout.hint = hint.gameObject;
        layout.knife = knife;
    }
}
