using Vantor.Games.Grid;
using Vantor.Kit;

namespace Vantor.Games.PaintBall;

/// <summary>Builds the paint puzzle: camera and light over the board, the ball, the builder, the skins and the screen.</summary>
public static partial class ColorBallScene
{
    public const string SceneName = "game_color_ball";
    public static GameEntry Entry { get; } = new(SceneName, "Color Ball", ColorBallIcon.Icon, Build) { Warm = ColorBallSkins.Prepare };

    public static void Build()
    {
        // on a first visit the hub did not warm, the ball's, tiles' and blocks' shapes and the skin row's pictures
        // (painted on this thread as the row went up) are made on workers too, a part each, while the board goes up;
        // once the skins are kept, the row's pictures are made already and the shapes, quick, are made here rather
        // than waited for from a busy pool
        var shapes = ColorBallSkins.AllKept() ? null : SideWork.Start([.. ColorBallArt.ShapeParts(), .. PickerBar.PrepareParts(ColorBallSkins.Count)]);
        var pictures = ColorBallSkins.PaintAhead();
        var clips = ColorBallSkins.SynthesiseAhead();
        // the camera fit turns the camera onto the level; a moderate light keeps the paint and the navy walls
        // saturated instead of washing them towards white
        var stage = Stage.Perspective(ColorBallArt.Sky, 40f, far: 120f).At(new Vector3(0, 16f, -7f), Quaternion.identity)
            .Ambient(Color.Hex("#7E8E94")).Sun(Color.Hex("#FFF3E6"), 0.8f, new Vector3(58, -28, 0));
        var cam = stage.Camera;
        ColorBallArt.Ground();

        // the skins' pictures are painted a skin per worker; their sounds come in at the end of the build
        pictures.Join();
        var skins = ColorBallSkins.Create();
        var ball = ColorBallArt.Ball(skins[0].MaterialPlayer!);
        ball.presets = ColorBallPalettes.Create();

        var gen = new GameObject("Map Generator").AddComponent<ColorBallMapGenerator>();
        gen.mapData = ColorBallLevels.Texts.ToArray();
        gen.floorTilePrefab = ColorBallArt.FloorTileTemplate();
        gen.blockTilePrefab = ColorBallArt.BlockTemplate(skins[0].MaterialBlock!);
        gen.player = ball;
        ball.mapGenerator = gen;
        var fit = cam.gameObject.AddComponent<ColorBallCameraFit>();
        fit.cam = cam;
        fit.mapGenerator = gen;

        var lmGo = new GameObject("Level Manager");
        var lm = lmGo.AddComponent<ColorBallLevelManager>();
        lm.mapGenerator = gen;
        gen.levelManager = lm;
        lm.sfxSource = new[] { lmGo.AddComponent<AudioSource>(), lmGo.AddComponent<AudioSource>(), lmGo.AddComponent<AudioSource>() };

        var ctrlGo = new GameObject("Game Controller");
        var ctrl = ctrlGo.AddComponent<ColorBall_GameController>();
        ctrl._player = ball;
        ctrl._mapGenerator = gen;
        var sounds = ctrlGo.AddComponent<ColorBall_SoundManager>();
        sounds._audioSourceSliding = ctrlGo.AddComponent<AudioSource>();
        sounds._listAudioSource = new List<AudioSource> { ctrlGo.AddComponent<AudioSource>(), ctrlGo.AddComponent<AudioSource>() };
        ctrl.MySoundManager = sounds;
        ctrl._fallbackReflectionCubemap = skins[0].ReflectionCubemap;
        var probe = ctrlGo.AddComponent<ColorBall_ReflectionProbe>();
        probe.ball = ball;
        probe.mapGenerator = gen;
        probe.customCubemap = skins[0].ReflectionCubemap;
        probe.intensity = probe.referenceIntensity = ctrl._fallbackReflectionIntensity;
        ctrl._reflectionProbe = probe;

        shapes?.Join();
        BuildScreen(stage, lm, skins);

        clips.Wait();
        ColorBallSkins.AddSounds(skins);
        lm.popSFX = ColorBallSounds.Pop;
        lm.winSFX = ColorBallSounds.Win;
        ctrl._audioClipSliding = skins[0].AudioClipSliding;
        ctrl._audioClipCollideBlock = skins[0].AudioClipCollide;
        ctrl._fallbackAudioClipTransition = ColorBallSounds.Transition;
    }
}
