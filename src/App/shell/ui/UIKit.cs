using Engine.Art;
using Engine.UI;

namespace Vantor;

/// <summary>Builders for the app's look: nodes, rounded panels with soft shadows, labels, icons and candy buttons.</summary>
public static class UIKit
{
    public static readonly Color ShadowTint = new(0.36f, 0.16f, 0.42f, 0.22f);

    public static RectTransform Node(string name, Transform parent, params Type[] comps)
    {
        var types = new List<Type> { typeof(RectTransform) };
        types.AddRange(comps);
        var rt = (RectTransform)new GameObject(name, types.ToArray()).transform;
        rt.SetParent(parent, false);
        return rt;
    }

    /// <summary>Anchored at a point of the parent (0..1), centred, at an offset and size.</summary>
    public static RectTransform Place(this RectTransform rt, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        rt.anchorMin = rt.anchorMax = anchor;
        rt.pivot = new Vector2(0.5f, 0.5f);
        rt.sizeDelta = size;
        rt.anchoredPosition = offset;
        return rt;
    }

    /// <summary>Fills the parent, inset on each side.</summary>
    public static RectTransform Stretch(this RectTransform rt, float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        rt.anchorMin = Vector2.Zero; rt.anchorMax = Vector2.One;
        rt.offsetMin = new Vector2(left, bottom);
        rt.offsetMax = new Vector2(-right, -top);
        return rt;
    }

    /// <summary>A soft shadow behind a rectangle of the same place: add it to the parent just before the rectangle.</summary>
    const int ShadowBlur = 22, RoundButtonBlur = 16, PillButtonBlur = 20;

    public static Image SoftShadow(Transform parent, int radius, int blur = ShadowBlur, float drop = 12f, Color? tint = null)
    {
        var rt = Node("Shadow", parent, typeof(Image));
        int pad = UIArt.ShadowPadding(blur);
        rt.Stretch(-pad, -pad - drop, -pad, -pad + drop);
        var img = rt.GetComponent<Image>()!;
        img.sprite = UIArt.SoftShadow(radius, blur);
        img.type = Image.Type.Sliced;
        img.color = tint ?? ShadowTint;
        img.raycastTarget = false;
        return img;
    }

    /// <summary>A rounded panel with a soft shadow; content goes under the returned body.</summary>
    public static RectTransform Panel(string name, Transform parent, Color color, int radius = 40, bool shadow = true, Color? bottom = null)
    {
        var holder = Node(name, parent);
        if (shadow) SoftShadow(holder, radius);
        var body = Node("Body", holder, typeof(Image)).Stretch();
        var img = body.GetComponent<Image>()!;
        img.sprite = UIArt.RoundedRect(radius);
        img.type = Image.Type.Sliced;
        img.color = color;
        if (bottom is { } b)
        {
            var g = body.gameObject.AddComponent<UIGradient>();
            g.topColor = Color.white; g.bottomColor = new Color(b.r / MathF.Max(0.01f, color.r), b.g / MathF.Max(0.01f, color.g), b.b / MathF.Max(0.01f, color.b));
        }
        return body;
    }

    public static Text Label(Transform parent, string text, int size, Color color, TextAnchor align = TextAnchor.MiddleCenter)
    {
        var rt = Node("Label", parent, typeof(Text)).Stretch();
        var t = rt.GetComponent<Text>()!;
        t.text = text; t.fontSize = size; t.color = color; t.alignment = align;
        t.raycastTarget = false;
        return t;
    }

    public static Image Icon(Transform parent, UIIcon icon, float size, Color color)
    {
        var rt = Node(icon + " Icon", parent, typeof(Image)).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size, size));
        var img = rt.GetComponent<Image>()!;
        img.sprite = UIIcons.Get(icon, 128);
        img.color = color;
        img.raycastTarget = false;
        return img;
    }

    /// <summary>A round candy button with a white icon, a darker rim below and a soft shadow.</summary>
    public static Button RoundButton(Transform parent, UIIcon icon, Color color, float size)
    {
        var holder = Node(icon + " Button", parent, typeof(Image), typeof(Button));
        holder.sizeDelta = new Vector2(size, size);
        var hit = holder.GetComponent<Image>()!;
        hit.color = Color.clear;
        SoftShadow(holder, (int)(size / 2), RoundButtonBlur, 8f);
        var rim = Node("Rim", holder, typeof(Image)).Stretch(0, -8, 0, 8);
        rim.GetComponent<Image>()!.sprite = UIArt.Circle(256);
        rim.GetComponent<Image>()!.color = Darker(color, 0.78f);
        rim.GetComponent<Image>()!.raycastTarget = false;
        var face = Node("Face", holder, typeof(Image), typeof(UIGradient)).Stretch();
        var fi = face.GetComponent<Image>()!;
        fi.sprite = UIArt.Circle(256); fi.color = color; fi.raycastTarget = false;
        face.GetComponent<UIGradient>()!.bottomColor = new Color(0.88f, 0.88f, 0.88f);
        Icon(face, icon, size * 0.58f, Color.white);
        var b = holder.GetComponent<Button>()!;
        b.targetGraphic = fi;
        return b;
    }

    /// <summary>A pill-shaped button with a gradient face, a rim, an optional icon and a label.</summary>
    public static Button PillButton(Transform parent, string label, UIIcon? icon, Color color, Vector2 size, int fontSize = 56)
    {
        var holder = Node(label + " Button", parent, typeof(Image), typeof(Button));
        holder.sizeDelta = size;
        holder.GetComponent<Image>()!.color = Color.clear;
        int r = (int)(size.Y / 2);
        SoftShadow(holder, r, PillButtonBlur, 12f);
        var rim = Node("Rim", holder, typeof(Image)).Stretch(0, -10, 0, 10);
        var ri = rim.GetComponent<Image>()!;
        ri.sprite = UIArt.RoundedRect(r); ri.type = Image.Type.Sliced; ri.color = Darker(color, 0.75f); ri.raycastTarget = false;
        var face = Node("Face", holder, typeof(Image), typeof(UIGradient)).Stretch();
        var fi = face.GetComponent<Image>()!;
        fi.sprite = UIArt.RoundedRect(r); fi.type = Image.Type.Sliced; fi.color = color; fi.raycastTarget = false;
        face.GetComponent<UIGradient>()!.bottomColor = new Color(0.86f, 0.86f, 0.86f);
        var shine = Node("Shine", face, typeof(Image)).Stretch(r * 0.5f, size.Y * 0.52f, r * 0.5f, size.Y * 0.1f);
        var si = shine.GetComponent<Image>()!;
        si.sprite = UIArt.RoundedRect(Math.Max(4, r / 3)); si.type = Image.Type.Sliced; si.color = new Color(1, 1, 1, 0.28f); si.raycastTarget = false;
        var text = Label(face, label, fontSize, Color.white);
        text.gameObject.AddComponent<Shadow>().effectDistance = new Vector2(0, -4);
        text.GetComponent<Shadow>()!.effectColor = new Color(0, 0, 0, 0.18f);
        if (icon is { } ic)
        {
            var ii = Icon(face, ic, size.Y * 0.5f, Color.white);
            float textW = text.preferredWidth;
            float total = size.Y * 0.5f + 20 + textW;
            ((RectTransform)ii.transform).anchoredPosition = new Vector2(-total / 2 + size.Y * 0.25f, 0);
            ((RectTransform)text.transform).offsetMin = new Vector2(size.Y * 0.5f + 20 - (size.X - total) / 2 + (size.X - total) / 2, 0);
            ((RectTransform)text.transform).Stretch((size.X - total) / 2 + size.Y * 0.5f + 20, 0, (size.X - total) / 2, 0);
            text.alignment = TextAnchor.MiddleLeft;
        }
        var b = holder.GetComponent<Button>()!;
        b.targetGraphic = fi;
        return b;
    }

    public static Color Darker(Color c, float k) => new(c.r * k, c.g * k, c.b * k, c.a);

    // What the builders above ask UIArt for, painted ahead by a game's warm-up (pure, any thread), so the game's
    // first visit only makes the textures. Keep each next to the builder it mirrors.

    /// <summary>The picture of a <see cref="SoftShadow"/> of this corner radius and UIKit's own blur.</summary>
    public static void PrepareSoftShadow(int radius) => UIArt.PrepareSoftShadow(radius, ShadowBlur);

    /// <summary>The pictures of a <see cref="Panel"/> of this corner radius.</summary>
    public static void PreparePanel(int radius, bool shadow = true)
    {
        if (shadow) UIArt.PrepareSoftShadow(radius, ShadowBlur);
        UIArt.PrepareRoundedRect(radius);
    }

    /// <summary>The pictures of a <see cref="RoundButton"/> of this size.</summary>
    public static void PrepareRoundButton(float size)
    {
        UIArt.PrepareSoftShadow((int)(size / 2), RoundButtonBlur);
        UIArt.PrepareCircle(256);
    }

    /// <summary>The pictures of a <see cref="PillButton"/> of this size.</summary>
    public static void PreparePillButton(Vector2 size)
    {
        int r = (int)(size.Y / 2);
        UIArt.PrepareSoftShadow(r, PillButtonBlur);
        UIArt.PrepareRoundedRect(r);
        UIArt.PrepareRoundedRect(Math.Max(4, r / 3));
    }
}
