using Engine.Art;
using Engine.UI;
using static Vantor.UIKit;

namespace Vantor;

/// <summary>The hub's title bar with the random-game button.</summary>
public static class HubHeader
{
    public static void Build(Transform root, MainMenu menu)
    {
        var header = Node("Header", root);
        header.anchorMin = new Vector2(0, 1); header.anchorMax = new Vector2(1, 1); header.pivot = new Vector2(0.5f, 1f);
        header.sizeDelta = new Vector2(0, HubSceneBuilder.HeaderHeight);
        header.anchoredPosition = Vector2.Zero;
        Band(header);

        var title = Node("Title", header, typeof(Text)).Place(new Vector2(0.5f, 0.5f), new Vector2(-40, 30), new Vector2(760, 140));
        var t = title.GetComponent<Text>()!;
        t.text = "Vantor Games"; t.fontSize = 100; t.color = Palette.Ink; t.alignment = TextAnchor.MiddleCenter;
        t.raycastTarget = false;
        title.gameObject.AddComponent<Shadow>().effectColor = new Color(1, 1, 1, 0.8f);

        var sub = Node("Subtitle", header, typeof(Text)).Place(new Vector2(0.5f, 0.5f), new Vector2(-40, -60), new Vector2(760, 60));
        var st = sub.GetComponent<Text>()!;
        st.text = "Pick a game, pop, sort and relax"; st.fontSize = 40; st.color = Palette.InkSoft; st.alignment = TextAnchor.MiddleCenter;
        st.raycastTarget = false;

        var random = RoundButton(header, UIIcon.Refresh, Palette.Lilac, 150f);
        random.name = "Random Game";
        ((RectTransform)random.transform).Place(new Vector2(1f, 0.5f), new Vector2(-110, 10), new Vector2(150, 150));
        random.onClick.AddListener(menu.StartRandomGame);
    }

    public const float BandFade = 60f;

    /// <summary>
    /// An opaque band behind the title, painted with the hub background's own gradient so it cannot be seen as a
    /// shape, fading out at its lower edge over the shelves that scroll beneath it. It also keeps taps on the header
    /// from reaching the slots under it.
    /// </summary>
    static void Band(RectTransform header)
    {
        var band = Node("Band", header, typeof(Image));
        band.anchorMin = new Vector2(0, 1); band.anchorMax = new Vector2(1, 1); band.pivot = new Vector2(0.5f, 1f);
        band.sizeDelta = new Vector2(0, HubSceneBuilder.HeaderHeight + BandFade);
        band.anchoredPosition = Vector2.Zero;
        var img = band.GetComponent<Image>()!;
        img.sprite = BandSprite();
    }

    static Sprite BandSprite()
    {
        const int rows = 64;
        float height = HubSceneBuilder.HeaderHeight + BandFade;
        var t = new Texture2D(4, rows) { name = "hub header band", wrapMode = TextureWrapMode.Clamp };
        for (int y = 0; y < rows; y++)
        {
            float f = y / (rows - 1f);                                   // 0 at the band's lower edge
            float screen = 1f - height / HubSceneBuilder.ReferenceHeight * (1f - f);
            var c = Color.Lerp(HubSceneBuilder.BackgroundBottom, HubSceneBuilder.BackgroundTop, screen);
            float k = Mathf.Clamp01(f * height / BandFade), a = k * k * (3f - 2f * k);
            for (int x = 0; x < 4; x++) t.SetPixel(x, y, c.WithAlpha(a));
        }
        t.Apply();
        return Sprite.Create(t, 100f);
    }
}
