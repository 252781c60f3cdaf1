/*
 * Builds the screen of a swinging pendant in code, and offers it to the hub as a game entry. Build
 * starts two workers, one for the hum and one for the pendant's pictures, paints the spiral
 * meanwhile, and collects each worker's result just before it is needed. The Hypnosis component on
 * the background ties the parts together: it is handed the audio source and the animator, and the
 * spiral reads its swing speed. The swing clip and the hum both take their length from
 * HypnosisSounds.Period, so at normal speed they stay in step.
 */
using Engine.Art;
using Engine.UI;

namespace Vantor.Games.HypnosisToy;

/// <summary>Builds the hypnosis toy: a turning candy spiral with a crystal pendant swinging on a bead chain.</summary>
public static class HypnosisScene
{
    public const string SceneName = "game_hypnosis";
    public static GameEntry Entry { get; } = new(SceneName, "Hypnosis", HypnosisArt.Icon, Build) { Warm = Prepare };
    /// <summary>
    /// Peak angle to each side of straight down, so the whole arc spans 48 degrees.
    /// </summary>
    public const float SwingDegrees = 24f;
    public const float ChainLength = 700f;

    /// <summary>Paints the opening's pictures and makes the hum ahead of the first visit, kept for the run.</summary>
    static void Prepare() => Parallel.Invoke(HypnosisArt.Prepare, () => Synth.KeepAhead(() => _ = HypnosisSounds.Swing()));

    public static void Build()
    {
        // the hum is made and the pendant painted on workers while the spiral is painted
        var hum = Task.Run(HypnosisSounds.Swing);
        var jewel = HypnosisArt.PaintAhead();
        var stage = Stage.Orthographic(Color.Hex("#1E1450")).WithCanvas();
        var root = stage.CanvasRoot;
        var bg = UIKit.Node("Background", root, typeof(Image), typeof(AudioSource), typeof(Hypnosis)).Stretch();
        bg.GetComponent<Image>()!.sprite = UIArt.VerticalGradient(Color.Hex("#2B1C6E"), Color.Hex("#120C36"));

        var spiral = UIKit.Node("Spiral", root, typeof(Image), typeof(HypnosisSpiral)).Place(new Vector2(0.5f, 0.5f), new Vector2(0, 80), new Vector2(2300, 2300));
        var si = spiral.GetComponent<Image>()!;
        si.sprite = HypnosisArt.Spiral();
        si.color = new Color(1f, 1f, 1f, 0.9f);
        // Presses have to pass through the spiral to the background, whose object carries
        // Hypnosis.
        si.raycastTarget = false;

        // Blocks until the pendant's painter has finished, because the chain and pendant sprites
        // are asked for below.
        jewel.Wait();
        // This small node is the pivot of the pendulum: the clip turns only it, and the hook,
        // chain and pendant follow as its children.
        var swing = UIKit.Node("Swing", root, typeof(Animator)).Place(new Vector2(0.5f, 1f), new Vector2(0, -250), new Vector2(10, 10));
        var hook = UIKit.Node("Hook", swing, typeof(Image)).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(56, 56));
        hook.GetComponent<Image>()!.sprite = UIArt.Circle(64);
        hook.GetComponent<Image>()!.color = HypnosisArt.GoldDeep;
        var chain = UIKit.Node("Chain", swing, typeof(Image)).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(40, ChainLength));
        // With the pivot at its top edge the chain hangs down from the hook's centre instead of
        // being centred on it.
        chain.pivot = new Vector2(0.5f, 1f);
        chain.GetComponent<Image>()!.sprite = HypnosisArt.Chain();
        // The top edge sits at -700 + 30 = -670, so the pendant overlaps the last 30 units of the
        // chain and no gap shows.
        var pendant = UIKit.Node("Pendant", swing, typeof(Image)).Place(new Vector2(0.5f, 0.5f), new Vector2(0, -ChainLength + 30f), new Vector2(360, 400));
        pendant.pivot = new Vector2(0.5f, 1f);
        pendant.GetComponent<Image>()!.sprite = HypnosisArt.Pendant();
        foreach (var img in swing.GetComponentsInChildren<Image>()) img.raycastTarget = false;

        var anim = swing.GetComponent<Animator>()!;
        anim.runtimeAnimatorController = SwingController();

        var hint = UIKit.Label(root, "Hold to swing faster", 52, new Color(1f, 0.93f, 0.78f, 0.9f));
        ((RectTransform)hint.transform).Place(new Vector2(0.5f, 0f), new Vector2(0, 200), new Vector2(900, 90));

        var sfx = bg.GetComponent<AudioSource>()!;
        // Result waits for the worker if the hum is not ready yet.
        sfx.clip = hum.Result;
        sfx.loop = true;
        sfx.playOnAwake = true;
        sfx.volume = 0.8f;

        var hypnosis = bg.GetComponent<Hypnosis>()!;
        hypnosis.sfx = sfx;
        hypnosis.anim = anim;
        spiral.GetComponent<HypnosisSpiral>()!.swing = hypnosis;

        stage.AddBackButton();
    }

    /// <summary>One looping swing, left and right of straight down; its speed is the "SwingSpeed" parameter.</summary>
    static AnimatorController SwingController()
    {
        var clip = new AnimationClip { name = "Swing", wrapMode = WrapMode.Loop };
        float p = HypnosisSounds.Period;
        // The empty path aims the curve at the animator's own node. With a period of 2.4 s the
        // keys fall at 0, 0.6, 1.2, 1.8 and 2.4 s; the first and last are equal so the loop joins,
        // and the middle is passed at 0 and 1.2 s, where the hum's breaths are centred.
        clip.SetLocalEulerAngles("", TangentMode.Smooth,
            (0f, Vector3.Zero), (p / 4f, new Vector3(0, 0, SwingDegrees)), (p / 2f, Vector3.Zero),
            (p * 3f / 4f, new Vector3(0, 0, -SwingDegrees)), (p, Vector3.Zero));
        var ctrl = new AnimatorController { name = "Hypnosis Swing" };
        // Starts at 1 because the parameter scales the state's speed, and 0 would hold the pendant
        // still.
        ctrl.AddParameter(Hypnosis.SpeedParameter, AnimatorControllerParameterType.Float).defaultFloat = 1f;
        var state = ctrl.AddState("Swing", clip, 1f, true);
        state.speedParameter = Hypnosis.SpeedParameter;
        ctrl.defaultState = state;
        return ctrl;
    }
}
