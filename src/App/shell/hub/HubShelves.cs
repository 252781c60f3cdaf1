using Engine.Art;
using Engine.UI;
using static Vantor.UIKit;

namespace Vantor;

/// <summary>The hub's scrolling list of shelves, each with two slots.</summary>
public static class HubShelves
{
    public const float ShelfHeight = 600f, SlotSize = 400f, SlotSpacing = 500f;
    static readonly Color PlankColor = Color.Hex("#E9B7D8");

    public static (ScrollRect scroll, RectTransform content) BuildList(Transform root, GameOrderConfig config, int slotCount)
    {
        // the list runs up under the header's band, which fades it out instead of cutting it along a hard line
        var view = Node("Scroll View", root, typeof(Image), typeof(ScrollRect)).Stretch();
        view.GetComponent<Image>()!.color = Color.clear;
        var viewport = Node("Viewport", view, typeof(RectMask2D), typeof(Image)).Stretch();
        viewport.GetComponent<Image>()!.color = Color.clear;
        var content = Node("Content", viewport, typeof(VerticalLayoutGroup), typeof(ContentSizeFitter));
        content.anchorMin = new Vector2(0, 1); content.anchorMax = new Vector2(1, 1);
        content.pivot = new Vector2(0.5f, 1f);
        content.sizeDelta = Vector2.Zero;
        var vlg = content.GetComponent<VerticalLayoutGroup>()!;
        vlg.spacing = 10; vlg.padding = new RectOffset(0, 0, 20 + (int)HubSceneBuilder.HeaderHeight, 160);
        vlg.childControlWidth = true; vlg.childControlHeight = true;
        vlg.childForceExpandWidth = true; vlg.childForceExpandHeight = false;
        content.GetComponent<ContentSizeFitter>()!.verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        var scroll = view.GetComponent<ScrollRect>()!;
        scroll.content = content; scroll.viewport = viewport; scroll.horizontal = false; scroll.vertical = true;

        var slots = new GameSlot[slotCount / 2 * 2];
        for (int s = 0; s < slotCount / 2; s++)
        {
            var shelfRt = Node("Shelf " + (s + 1), content, typeof(LayoutElement), typeof(GameShelf));
            shelfRt.GetComponent<LayoutElement>()!.preferredHeight = ShelfHeight;
            var plank = Panel("Plank", shelfRt, PlankColor, 30, shadow: true, bottom: Color.Hex("#D58CBF"));
            ((RectTransform)plank.parent!).Place(new Vector2(0.5f, 0f), new Vector2(0, 70), new Vector2(1000, 80));
            var shelf = shelfRt.GetComponent<GameShelf>()!;
            shelf.slot_01 = BuildSlot(shelfRt, config, new Vector2(-SlotSpacing / 2, 40), s * 2 + 1);
            shelf.slot_02 = BuildSlot(shelfRt, config, new Vector2(SlotSpacing / 2, 40), s * 2 + 2);
            (slots[s * 2], slots[s * 2 + 1]) = (shelf.slot_01, shelf.slot_02);
        }
        var icons = view.gameObject.AddComponent<HubIconWindow>();
        icons.viewport = viewport;
        icons.slots = slots;
        return (scroll, content);
    }

    static GameSlot BuildSlot(RectTransform shelf, GameOrderConfig config, Vector2 at, int number)
    {
        var shadow = SoftShadow(shelf, 60, 26, 16f);
        var shadowRt = (RectTransform)shadow.transform;
        shadowRt.name = "Slot " + number + " Shadow";
        int pad = UIArt.ShadowPadding(26);
        shadowRt.Place(new Vector2(0.5f, 0.5f), at + new Vector2(0, -16), new Vector2(SlotSize + pad * 2, SlotSize + pad * 2));

        var slotRt = Node("Slot " + number, shelf, typeof(Image), typeof(AnimatedUIButton), typeof(GameSlot))
            .Place(new Vector2(0.5f, 0.5f), at, new Vector2(SlotSize, SlotSize));
        var icon = slotRt.GetComponent<Image>()!;
        icon.sprite = UIArt.RoundedRect(60);
        icon.type = Image.Type.Simple;

        // child 0: the "new" badge
        var badge = Panel("New Tag", slotRt, Palette.Orange, 30, shadow: false);
        var badgeHolder = (RectTransform)badge.parent!;
        badgeHolder.Place(new Vector2(1f, 1f), new Vector2(-30, -20), new Vector2(150, 64));
        badgeHolder.localRotation = Quaternion.Euler(0, 0, -12);
        Label(badge, "NEW", 40, Color.white);
        badgeHolder.gameObject.SetActive(false);

        // the name sits centred in the shelf's plank; a tap on it opens the game like a tap on the icon
        var name = Node("Name", slotRt, typeof(Text)).Place(new Vector2(0.5f, 0f), new Vector2(0, -62), new Vector2(SlotSize + 60, 70));
        var t = name.GetComponent<Text>()!;
        t.fontSize = 44; t.color = Color.white; t.alignment = TextAnchor.MiddleCenter;
        t.resizeTextForBestFit = true; t.resizeTextMinSize = 28; t.resizeTextMaxSize = 44;
        name.gameObject.AddComponent<Shadow>().effectColor = new Color(0.45f, 0.2f, 0.4f, 0.35f);

        var effect = Node("Effect", slotRt).Stretch();
        var slot = slotRt.GetComponent<GameSlot>()!;
        slot.shadow = shadowRt.gameObject;
        slot.slotDataDictionary = config;
        slot.slotEffect = effect;
        return slot;
    }
}
