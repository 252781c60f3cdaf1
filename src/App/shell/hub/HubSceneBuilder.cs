using Engine.Art;
using Engine.UI;
using static Vantor.UIKit;

namespace Vantor;

/// <summary>Builds the hub scene: a pastel screen of shelves with two game slots each, the random-game button,
/// the loading panel, the force-update screen, the rating popup and the hub music.</summary>
public static class HubSceneBuilder
{
    public const float HeaderHeight = 300f, ReferenceHeight = 1920f;
    public static readonly Color BackgroundBottom = Color.Hex("#FFE3EE"), BackgroundTop = Color.Hex("#E3DEFF");

    public static void Build()
    {
        var camGo = new GameObject("Main Camera", typeof(Camera)) { tag = "MainCamera" };
        var cam = camGo.GetComponent<Camera>()!;
        cam.orthographic = true;
        cam.backgroundColor = Color.Hex("#FFE9F1");
        camGo.transform.position = new Vector3(0, 0, -10);

        var canvas = GameChrome.CreateCanvas("Hub Canvas", 0);
        var root = canvas.transform;
        var menu = canvas.gameObject.AddComponent<MainMenu>();
        canvas.gameObject.AddComponent<CanvasGroup>();
        menu.cam = cam;
        menu.clickSound = Synth.Click();
        menu.orderConfig = HubCatalogue.OrderConfig();

        var bg = Node("Background", root, typeof(Image)).Stretch();
        var bgi = bg.GetComponent<Image>()!;
        bgi.sprite = UIArt.VerticalGradient(BackgroundBottom, BackgroundTop);
        bgi.raycastTarget = false;
        HubDecor.AddBubbles(bg);

        var (scroll, content) = HubShelves.BuildList(root, menu.orderConfig, HubCatalogue.SlotCount);
        menu.layoutRoot = content;
        HubHeader.Build(root, menu);

        menu.loadingPanel = HubOverlays.BuildLoadingPanel();
        var force = canvas.gameObject.AddComponent<CheckForceUpdate>();
        force.buildScreen = HubOverlays.BuildForceUpdateScreen;
        RatingPopupBuilder.Build();

        var music = new GameObject("Hub Music", typeof(AudioSource));
        var src = music.GetComponent<AudioSource>()!;
        src.loop = true;
        src.playOnAwake = false;
        var bgm = music.AddComponent<BackgroundMusicManager>();
        bgm.audioSource = src;
        // the tune is made once the hub is up and idle, and starts playing when it is ready
        bgm.MakeWhenHubIdle(Synth.HubTuneAsync);
        _ = scroll;
    }
}
