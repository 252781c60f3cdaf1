/*
 * Lays out the nail toy and wires its parts together: board, nails, hammer, spawn corners and the
 * manager that links them. In play, Hammer raises an event on each swing, NailManager drives in
 * the nails within reach, and each nail reports back once it is fully in. The manager subscribes
 * in its first Update, so its fields must be filled here before then.
 */
using Engine.UI;
using Vantor.Kit;

namespace Vantor.Games.HammerNails;

/// <summary>Builds the nail toy: a wooden board under a soft sun, six nails, the hammer and the screen.</summary>
public static class HammerNailsScene
{
    public const string SceneName = "game_nail";
    public static GameEntry Entry { get; } = new(SceneName, "Hammer Nails", Icon, Build);
    public const int NailCount = 6;
    /// <summary>The board's size on the ground (x by z).</summary>
    public static readonly Vector2 BoardSize = new(8.6f, 12.4f);

    public static Sprite Icon() => NailArt.Icon();

    public static void Build()
    {
        var stage = Stage.Perspective(Color.Hex("#CFEAFF"), 46f, near: 1f, far: 80f).At(new Vector3(0f, 15.5f, -8.2f), new Vector3(0f, 0f, 0.4f))
            .Ambient(Color.Hex("#FFF1E8") * 0.55f).Sun(Color.Hex("#FFF6EA"), 1.05f, new Vector3(70f, 160f, 0f));

        NailArt.Board(BoardSize);
        var effect = NailArt.HitEffect();

        var nailsRoot = new GameObject("Nails").transform;
        var nails = new Nail[NailCount];
        for (int i = 0; i < NailCount; i++)
        {
            var go = new GameObject("Nail " + (i + 1));
            go.transform.SetParent(nailsRoot, false);
            NailArt.DressNail(go);
            nails[i] = go.AddComponent<Nail>();
            nails[i]._nailEffectPrefab = effect;
        }

        var hammerGo = new GameObject("Hammer");
        // Height 2 + 0.08 is the top of a standing nail's head. Hammer keeps this height when it
        // moves and meets the tap's ray on the same level.
        hammerGo.transform.position = new Vector3(0.6f, NailManager.StandingHeight + NailArt.HeadTop, -2.2f);
        // the handle comes in from the right, so the camera sees the swing from the side and not end-on
        hammerGo.transform.rotation = Quaternion.Euler(0f, -90f, 0f);
        NailArt.DressHammer(hammerGo);
        hammerGo.AddComponent<Animator>().runtimeAnimatorController = HammerAnimator.Create();
        var hammer = hammerGo.AddComponent<Hammer>();
        hammer._audioClip = NailSounds.Blow();
        // Longer than the 0.36 s swing, so the hammer is raised again before the next tap counts.
        // Hammer reads it once, in its first Update.
        hammer._delayTime = 0.4f;

        var min = new GameObject("Spawn Min").transform;
        // Insets keep nails off the board's edges: x runs from -3.2 to 3.2 and z from -3.8 to 4.6.
        // The height here is ignored, as NailManager uses StandingHeight.
        min.position = new Vector3(-BoardSize.X / 2f + 1.1f, 0f, -BoardSize.Y / 2f + 2.4f);
        var max = new GameObject("Spawn Max").transform;
        max.position = new Vector3(BoardSize.X / 2f - 1.1f, 0f, BoardSize.Y / 2f - 1.6f);

        var manager = new GameObject("Nail Manager").AddComponent<NailManager>();
        manager._hammer = hammer;
        manager._nails = nails;
        manager._hammerRadius = 0.9f;
        // More than twice the 0.9 blow radius, so nails placed this far apart cannot both be hit
        // by one blow.
        manager._distanceBetweenNails = 2f;
        manager._minSpawnTransform = min;
        manager._maxSpawnTransform = max;

        stage.WithScreen();
    }
}
