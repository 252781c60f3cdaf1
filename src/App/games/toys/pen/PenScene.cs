using Engine.Art;
using Engine.UI;

namespace Vantor.Games.PenToy;

/// <summary>Builds the clicky pen: a big candy ballpoint standing on a notebook page; the pen in and the pen out are the two buttons.</summary>
public static class PenScene
{
    public const string SceneName = "game_pen";
    public static GameEntry Entry { get; } = new(SceneName, "Clicky Pen", PenArt.Icon, Build) { Warm = PenArt.Prepare };
    public static readonly Vector2 PenOffset = new(0, 40);

    public static void Build()
    {
        var stage = Stage.Orthographic(PenArt.Paper).WithCanvas();
        var root = stage.CanvasRoot;
        var page = UIKit.Node("Page", root, typeof(Image)).Stretch();
        page.GetComponent<Image>()!.raycastTarget = false;

        // the page and the pen on show are painted and the click made side by side (this thread takes a share)
        PenArt.PrepareOpening();
        var go = new GameObject("Pen", typeof(AudioSource), typeof(Pen));
        var source = go.GetComponent<AudioSource>()!;
        source.clip = PenSounds.Click();
        source.playOnAwake = false;
        var pen = go.GetComponent<Pen>()!;

        page.GetComponent<Image>()!.sprite = PenArt.Page();
        var normal = PenButton(root, "Pen In", false, pen.TurnOn);
        var active = PenButton(root, "Pen Out", true, pen.TurnOff);
        active.SetActive(false);
        pen.normalPen = normal;
        pen.activePen = active;
        pen.audioSource = source;

        var hint = UIKit.Label(root, "Click, click!", 54, new Color(0.42f, 0.3f, 0.55f, 0.8f));
        ((RectTransform)hint.transform).Place(new Vector2(0.5f, 0f), new Vector2(0, 200), new Vector2(900, 90));
        stage.AddBackButton();
    }

    // a wide clear hit area around the pen, so a tap near it counts
    static GameObject PenButton(Transform root, string name, bool pointOut, Action onClick)
    {
        var holder = UIKit.Node(name, root, typeof(Image), typeof(Button)).Place(new Vector2(0.5f, 0.5f), PenOffset, new Vector2(520, PenArt.Height + 40));
        holder.GetComponent<Image>()!.color = Color.clear;
        var img = UIKit.Node("Picture", holder, typeof(Image)).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(PenArt.Width, PenArt.Height));
        img.GetComponent<Image>()!.sprite = PenArt.Pen(pointOut);
        img.GetComponent<Image>()!.raycastTarget = false;
        var b = holder.GetComponent<Button>()!;
        b.transition = Selectable.Transition.None;
        b.onClick.AddListener(onClick);
        return holder.gameObject;
    }
}
