using Vantor.Kit;
using Engine.Art;
using Engine.UI;

namespace Vantor.FindTheDifferences;

/// <summary>Builds the find-the-differences scene: the managers, the stage menu and the play screen.</summary>
public static class FindDiffScene
{
    public const string SceneName = "game_find_differences";
    public static GameEntry Entry { get; } = new(SceneName, "Find the Differences", FindDiffIcon.Icon, Build) { Warm = Warm };

    /// <summary>While the hub idles: the menu's stage pictures, the sounds and the first stage, so the first opening only copies them.</summary>
    static void Warm()
    {
        FindDiffMenuScreen.PrepareThumbs(StageLibrary.Count);
        Synth.KeepAhead(FindDiffSounds.MakeAll);
        StagePictures.Paint(0);
    }

    public static readonly Color Backdrop = Color.Hex("#FFF4CF"), BackdropTop = Color.Hex("#FFD46E");

    public static void Build()
    {
        // the menu's pictures are painted side by side while the screens and the menu's cards go up (the stage list is
        // made here first: the painters read it); the sounds are made after the opening frame
        var stages = StageLibrary.All;
        var ahead = SideWork.Start(FindDiffMenuScreen.ThumbJobs(stages.Count).ToArray());
        // the game is all canvas: the camera only clears the screen
        var stage = Stage.Orthographic(Backdrop).At(Vector3.Zero, Quaternion.identity);
        Stage.EnsureSoundManager();

        var gm = new GameObject("GameManager").AddComponent<GameManager>();
        gm._stageData = new StageData(stages);
        if (!EventManager.HasInstance) new GameObject("EventManager").AddComponent<EventManager>();

        var play = FindDiffPlayScreen.Build(gm);
        var menu = FindDiffMenuScreen.Build(stage, play, out var pictures);
        play._canvasMainMenu = menu;
        play.gameObject.SetActive(false);
        ahead.Join();
        StageFactory.SelectClip = FindDiffSounds.Found;
        StageFactory.MissClip = FindDiffSounds.Miss;
        FindDiffPlayScreen.TakeSounds(play);
        FindDiffMenuScreen.TakePictures(menu, pictures);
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
