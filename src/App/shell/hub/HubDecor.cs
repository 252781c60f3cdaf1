using Engine.Art;
using Engine.UI;
using static Vantor.UIKit;

namespace Vantor;

/// <summary>Soft floating bubbles behind the hub's shelves.</summary>
public static class HubDecor
{
    public static void AddBubbles(RectTransform parent)
    {
        var rng = new System.Random(7);
        var colors = new[] { Palette.PinkLight, Palette.Sky, Palette.Mint, Palette.Yellow, Palette.Lilac };
        for (int i = 0; i < 14; i++)
        {
            float size = 80 + (float)rng.NextDouble() * 220;
            var b = Node("Bubble " + i, parent, typeof(Image))
                .Place(new Vector2((float)rng.NextDouble(), (float)rng.NextDouble()), Vector2.Zero, new Vector2(size, size));
            var img = b.GetComponent<Image>()!;
            img.sprite = UIArt.Circle(256);
            img.color = colors[i % colors.Length].WithAlpha(0.22f);
            img.raycastTarget = false;
            b.DOLocalMoveY(b.localPosition.Y + 40 + (float)rng.NextDouble() * 40, 3f + (float)rng.NextDouble() * 3f)
                .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        }
    }
}
