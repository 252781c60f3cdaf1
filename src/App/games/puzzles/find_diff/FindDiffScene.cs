using Engine.Art;
using Engine.UI;

namespace Vantor.FindTheDifferences;

/// <summary>Builds the find-the-differences scene: the managers, the stage menu and the play screen.</summary>
public static class FindDiffScene
{
    public const string SceneName = "game_find_differences";
    public static GameEntry Entry { get; } = new(SceneName, "Find the Differences", FindDiffIcon.Icon, Build);

    public static readonly Color Backdrop = Color.Hex("#FFF4CF"), BackdropTop = Color.Hex("#FFD46E");

    public static void Build()
    {
        var camGo = new GameObject("Main Camera") { tag = "MainCamera" };
        var cam = camGo.AddComponent<Camera>();
        cam.orthographic = true;
        cam.backgroundColor = Backdrop;
        camGo.AddComponent<AudioListener>();

        if (SoundManager.Instance is null || !SoundManager.Instance)
        {
            var sm = new GameObject("SoundManager").AddComponent<SoundManager>();
            sm.audioSource = sm.gameObject.AddComponent<AudioSource>();
        }
        StageFactory.SelectClip = FindDiffSounds.Found;
        StageFactory.MissClip = FindDiffSounds.Miss;

        var gm = new GameObject("GameManager").AddComponent<GameManager>();
        gm._stageData = new StageData(StageLibrary.All);
        if (!EventManager.HasInstance) new GameObject("EventManager").AddComponent<EventManager>();

        var play = FindDiffPlayScreen.Build(gm);
        var menu = FindDiffMenuScreen.Build(play);
        play._canvasMainMenu = menu;
        play.gameObject.SetActive(false);
    }

    /// <summary>The soft gradient every screen of the game stands on.</summary>
    public static void Background(Transform root)
    {
        var bg = UIKit.Node("Background", root, typeof(Image)).Stretch();
        var img = bg.GetComponent<Image>()!;
        img.sprite = UIArt.VerticalGradient(Backdrop, BackdropTop);
        img.raycastTarget = false;
    }
}
