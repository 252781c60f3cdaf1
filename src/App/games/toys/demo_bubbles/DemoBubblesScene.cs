/*
 * Lays out the whole bubble scene in one call: camera, canvas, sky and title, then fifteen bubbles
 * in a grid, then the shared game chrome. Each bubble is an image with a component that handles
 * its own drifting and popping, so nothing here runs after the build. The bubbles share one sprite
 * and one pop sound.
 */
using Engine.Art;
using Engine.UI;
using static Vantor.UIKit;

namespace Vantor.Games.DemoBubbles;

/// <summary>A small stand-in game: bubbles float over a pastel sky and pop under the finger.</summary>
public static class DemoBubblesScene
{
    public const string SceneName = "game_demo_bubbles";

    public static void Build()
    {
        var cam = new GameObject("Game Camera", typeof(Camera)).GetComponent<Camera>()!;
        cam.orthographic = true;
        cam.backgroundColor = Color.Hex("#CDEBFF");
        cam.transform.position = new Vector3(0, 0, -10);

        var canvas = GameChrome.CreateCanvas("Game Canvas", 10);
        var bg = Node("Sky", canvas.transform, typeof(Image)).Stretch();
        bg.GetComponent<Image>()!.sprite = UIArt.VerticalGradient(Color.Hex("#FFE4F1"), Color.Hex("#BFE6FF"));
        bg.GetComponent<Image>()!.raycastTarget = false;
        Label(Node("Title", canvas.transform).Place(new Vector2(0.5f, 1f), new Vector2(0, -290), new Vector2(800, 120)), "Pop the Bubbles", 72, Palette.Ink);

        var pop = Synth.SoftPop();
        // The fixed seed gives each bubble the same size on every visit.
        var rng = new System.Random(3);
        var tints = new[] { Palette.Pink, Palette.Sky, Palette.Mint, Palette.Yellow, Palette.Lilac, Palette.Peach };
        for (int i = 0; i < 15; i++)
        {
            // Three columns by five rows: i = 7 gives column 1, row 2, placed at (0, -40).
            int col = i % 3, row = i / 3;
            float size = 200 + (float)rng.NextDouble() * 60;
            var b = Node("Bubble " + (i + 1), canvas.transform, typeof(Image))
                .Place(new Vector2(0.5f, 0.5f), new Vector2(-330 + col * 330, 560 - row * 300), new Vector2(size, size));
            var img = b.GetComponent<Image>()!;
            img.sprite = DemoBubblesArt.Bubble();
            // Six tints serve fifteen bubbles, so the seventh is pink again.
            img.color = Color.Lerp(tints[i % tints.Length], Color.white, 0.35f);
            var bubble = b.gameObject.AddComponent<DemoBubble>();
            bubble.popSound = pop;
        }
        GameChrome.Add(canvas.transform);
    }
}
