using Engine.Art;
using Engine.UI;

namespace Vantor.PingPong;

/// <summary>The screen over the table: back button, the score card (you against the computer) and the look row.</summary>
public static class PingPongSceneUI
{
    public readonly record struct Parts(Text playerScore, Text enemyScore, ContentButtonGenerator skinButtons);

    const int ScoreCardRadius = 60;

    /// <summary>Paints the pictures the screen is built of ahead of the game (pure; the hub's warm-up).</summary>
    public static void Prepare()
    {
        UIKit.PreparePanel(ScoreCardRadius);
        ContentButtonCards.Prepare();
    }

    public static Parts Build(Stage stage)
    {
        var root = stage.WithScreen().CanvasRoot;
        var body = UIKit.Panel("Score Card", root, new Color(1f, 1f, 1f, 0.92f), ScoreCardRadius);
        // clear of the gear on its left, with a margin
        ((RectTransform)body.parent!).Place(new Vector2(0.5f, 1f), new Vector2(90f, -130f), new Vector2(460f, 150f));
        var you = Side(body, "YOU", Palette.Pink, -130f);
        var cpu = Side(body, "CPU", Color.Hex("#3D8BFF"), 130f);
        var colon = UIKit.Label(body, ":", 70, Palette.InkSoft);
        ((RectTransform)colon.transform).Stretch(0f, 10f, 0f, 10f);

        var row = UIKit.Node("Looks", root, typeof(ContentButtonGenerator)).Place(new Vector2(0.5f, 1f), new Vector2(0, -360), new Vector2(1000, 220));
        var gen = row.GetComponent<ContentButtonGenerator>()!;
        gen.normalContentButtonPrefab = ContentButtonCards.Normal();
        gen.downloadableContentButtonPrefab = ContentButtonCards.Downloadable();
        return new Parts(you, cpu, gen);
    }

    static Text Side(Transform body, string name, Color colour, float x)
    {
        var holder = UIKit.Node(name, body).Place(new Vector2(0.5f, 0.5f), new Vector2(x, 0f), new Vector2(220f, 140f));
        var label = UIKit.Label(holder, name, 34, Palette.InkSoft);
        ((RectTransform)label.transform).Stretch(0f, 94f, 0f, 2f);
        var count = UIKit.Label(holder, "0", 78, colour);
        ((RectTransform)count.transform).Stretch(0f, 0f, 0f, 42f);
        return count;
    }
}
