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
}
