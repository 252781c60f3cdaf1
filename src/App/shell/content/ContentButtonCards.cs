/*
 * Builds two templates on demand, one for plain items and one for items that are downloaded first.
 * Both start from the same steps, Card for the tappable base and Common for ring, picture and
 * name, and then add their own state overlays, which they store in the fields of the button
 * component. Normal and Downloadable register a template at the first request and return the
 * button component inside it. Prepare paints the same shapes beforehand, so its sizes have to
 * follow those used by the builders.
 */
using Engine.Art;
using Engine.UI;
using static Vantor.UIKit;

namespace Vantor.Shell.Content;

/// <summary>
/// The item-button templates: a rounded card with the item's picture, a selection ring, an "AD" badge with
/// the advert count, a lock, a download arrow, a progress bar and a check when the item is on the device.
/// </summary>
public static class ContentButtonCards
{
    public const string NormalTemplate = "ContentButtonNormal";
    public const string DownloadableTemplate = "ContentButtonDownloadable";
    public static readonly Vector2 Size = new(260, 300);

    const int CardRadius = 44, CardBlur = 18;

    /// <summary>Paints the pictures both cards are built of ahead of a game that shows them (pure; a game's warm-up).</summary>
    public static void Prepare()
    {
        // Each call repeats the arguments of a shape used below: 44 for card and veil, 52 with 10
        // for the ring, 38 for the advert badge, 15 and 11 for the progress track and its fill, 23
        // for the percent pill, 128 for the discs. A size changed only in a builder is no longer
        // painted ahead.
        UIArt.PrepareSoftShadow(CardRadius, CardBlur);
        UIArt.PrepareRoundedRect(CardRadius);
        UIArt.PrepareRoundedRect(52, 10, Color.clear, Color.white);
        UIArt.PrepareRoundedRect(38);
        UIArt.PrepareRoundedRect(15);
        UIArt.PrepareRoundedRect(11);
        UIArt.PrepareRoundedRect(23);
        UIArt.PrepareCircle(128);
        foreach (var icon in new[] { UIIcon.Lock, UIIcon.Back, UIIcon.Check }) UIIcons.Prepare(icon);
    }

    public static ContentButtonNormal Normal()
    {
        if (!Prefab.Exists(NormalTemplate)) Prefab.Register(NormalTemplate, holder => BuildNormal(CardRoot(holder)));
        // The button component sits on the holder's first child, where CardRoot put the card, and
        // not on the holder itself.
        return Prefab.Get(NormalTemplate)!.transform.GetChild(0).GetComponent<ContentButtonNormal>()!;
    }

    public static ContentButtonDownloadable Downloadable()
    {
        if (!Prefab.Exists(DownloadableTemplate)) Prefab.Register(DownloadableTemplate, holder => BuildDownloadable(CardRoot(holder)));
        return Prefab.Get(DownloadableTemplate)!.transform.GetChild(0).GetComponent<ContentButtonDownloadable>()!;
    }

    static void BuildNormal(GameObject go)
    {
        var b = Card(go, out var face);
        var c = go.AddComponent<ContentButtonNormal>();
        Common(c, go, face);
        c.adsUI = AdBadge(face, out c.adsRequiredText, out c.adsProgressText).gameObject;
        // The root's own image is transparent, so the button's tint has to go to the visible face.
        b.targetGraphic = face.GetComponent<Image>();
    }

    static void BuildDownloadable(GameObject go)
    {
        var b = Card(go, out var face);
        var c = go.AddComponent<ContentButtonDownloadable>();
        // Common comes before the state overlays because later siblings draw on top: veil, lock
        // and badges must cover the picture and the name.
        Common(c, go, face);

        var notOwned = Node("Not Owned", face).Stretch();
        var veil = Node("Veil", notOwned, typeof(Image)).Stretch();
        var vi = veil.GetComponent<Image>()!;
        // Same radius as the face, so the veil's corners match the card's; the low alpha of 0.28
        // leaves the picture recognisable beneath it.
        vi.sprite = UIArt.RoundedRect(CardRadius); vi.type = Image.Type.Sliced; vi.color = new Color(0.29f, 0.23f, 0.36f, 0.28f); vi.raycastTarget = false;
        var lockBg = Node("Lock", notOwned, typeof(Image)).Place(new Vector2(0.5f, 0.5f), new Vector2(0, 10), new Vector2(110, 110));
        lockBg.GetComponent<Image>()!.sprite = UIArt.Circle(128); lockBg.GetComponent<Image>()!.color = new Color(1, 1, 1, 0.92f);
        lockBg.GetComponent<Image>()!.raycastTarget = false;
        Icon(lockBg, UIIcon.Lock, 64, Palette.Purple);
        // The badge hangs under Not Owned and so disappears with it; the plain card has no such
        // group and keeps the badge itself in adsUI.
        AdBadge(notOwned, out c.adsRequiredText, out c.adsProgressText);
        c.notOwnedUI = notOwned.gameObject;

        var missing = Node("Not Downloaded", face, typeof(Image)).Place(new Vector2(0f, 1f), new Vector2(48, -48), new Vector2(72, 72));
        var mi = missing.GetComponent<Image>()!;
        mi.sprite = UIArt.Circle(128); mi.color = Palette.Sky; mi.raycastTarget = false;
        var arrow = Icon(missing, UIIcon.Back, 46, Color.white);
        // The Back icon given a quarter turn serves as the download arrow.
        arrow.transform.localRotation = Quaternion.Euler(0, 0, 90);
        c.notDownloadedUI = missing.gameObject;

        // Track, percent and arrow share this parent, so one SetActive on downloadingUI switches
        // them together.
        var downloading = Node("Downloading", face).Stretch();
        var track = Node("Track", downloading, typeof(Image)).Place(new Vector2(0.5f, 0f), new Vector2(0, 44), new Vector2(200, 30));
        var ti = track.GetComponent<Image>()!;
        // Radius 15 is half the height of 30, which makes the ends of the track fully round.
        ti.sprite = UIArt.RoundedRect(15); ti.type = Image.Type.Sliced; ti.color = new Color(0.29f, 0.23f, 0.36f, 0.18f); ti.raycastTarget = false;
        // The inset of 4 on each side leaves 192 by 22 of the 200 by 30 track, and radius 11 is
        // again half the height, so the fill's ends run parallel to the track's.
        var fill = Node("Fill", track, typeof(Image)).Stretch(4, 4, 4, 4);
        var fi = fill.GetComponent<Image>()!;
        // Filled and not Sliced like its neighbours, because fillAmount takes effect only in this
        // mode.
        fi.sprite = UIArt.RoundedRect(11); fi.type = Image.Type.Filled; fi.fillMethod = Image.FillMethod.Horizontal;
        fi.color = Palette.Mint; fi.fillAmount = 0; fi.raycastTarget = false;
        c.downloadProgressFill = fi;
        var pct = Node("Percent", downloading, typeof(Image)).Place(new Vector2(0.5f, 0f), new Vector2(0, 92), new Vector2(170, 46));
        var pi = pct.GetComponent<Image>()!;
        pi.sprite = UIArt.RoundedRect(23); pi.type = Image.Type.Sliced; pi.color = new Color(1, 1, 1, 0.9f); pi.raycastTarget = false;
        c.downloadProgressTxt = Label(pct, "0%", 28, Palette.Ink);
        var dlArrow = Node("Arrow", downloading, typeof(Image)).Place(new Vector2(1f, 1f), new Vector2(-48, -48), new Vector2(72, 72));
        dlArrow.GetComponent<Image>()!.sprite = UIArt.Circle(128); dlArrow.GetComponent<Image>()!.color = Palette.Sky;
        dlArrow.GetComponent<Image>()!.raycastTarget = false;
        Icon(dlArrow, UIIcon.Back, 46, Color.white).transform.localRotation = Quaternion.Euler(0, 0, 90);
        c.downloadingUI = downloading.gameObject;

        // Takes the same corner as the arrow of the downloading group, so the two are meant for
        // different states and not to be shown together.
        var done = Node("Downloaded", face, typeof(Image)).Place(new Vector2(1f, 1f), new Vector2(-48, -48), new Vector2(64, 64));
        done.GetComponent<Image>()!.sprite = UIArt.Circle(128); done.GetComponent<Image>()!.color = Palette.Green;
        done.GetComponent<Image>()!.raycastTarget = false;
        Icon(done, UIIcon.Check, 40, Color.white);
        c.downloadedUI = done.gameObject;
        // An empty node with no picture: it only gives the component an object to switch for the
        // owned state.
        c.ownedUI = Node("Owned", face).Stretch().gameObject;
        b.targetGraphic = face.GetComponent<Image>();
    }

    /// <summary>A UI card needs a RectTransform from its creation, so it sits under the template's plain holder.</summary>
    static GameObject CardRoot(GameObject holder)
    {
        var card = new GameObject("Item Card", typeof(RectTransform));
        card.transform.SetParent(holder.transform, false);
        return card;
    }

    static Button Card(GameObject go, out RectTransform face)
    {
        var rt = (RectTransform)go.transform;
        rt.sizeDelta = Size;
        // Invisible, but it is what receives the taps: the face, ring, picture and overlay images
        // built here switch raycastTarget off, so without this image the card would lose its hit
        // area.
        go.AddComponent<Image>().color = Color.clear;
        var b = go.AddComponent<Button>();
        SoftShadow(rt, CardRadius, CardBlur, 10f);
        face = Node("Face", rt, typeof(Image), typeof(UIGradient)).Stretch();
        var img = face.GetComponent<Image>()!;
        img.sprite = UIArt.RoundedRect(CardRadius); img.type = Image.Type.Sliced; img.color = Color.white; img.raycastTarget = false;
        face.GetComponent<UIGradient>()!.bottomColor = Color.Hex("#F3ECFF");
        return b;
    }

    static void Common(ContentButton c, GameObject go, RectTransform face)
    {
        // Negative insets push the ring 10 beyond the face on each side, 280 by 320 around a card
        // of 260 by 300.
        var ring = Node("Selected", face, typeof(Image)).Stretch(-10, -10, -10, -10);
        var ri = ring.GetComponent<Image>()!;
        ri.sprite = UIArt.RoundedRect(52, 10, Color.clear, Color.white); ri.type = Image.Type.Sliced;
        ri.color = Palette.Pink; ri.raycastTarget = false;
        c.selectedUI = ring.gameObject;
        var icon = Node("Icon", face, typeof(Image)).Place(new Vector2(0.5f, 0.5f), new Vector2(0, 14), new Vector2(190, 190));
        c.iconImage = icon.GetComponent<Image>()!;
        c.iconImage.raycastTarget = false;
        // Pictures that are not square are fitted into the 190 by 190 box instead of being
        // stretched.
        c.iconImage.preserveAspect = true;
        var name = Node("Name", face).Place(new Vector2(0.5f, 0f), new Vector2(0, 40), new Vector2(240, 50));
        // Starts empty; ContentButton.Init writes the item's id here only when there is no icon.
        c.nameTxt = Label(name, "", 34, Palette.Ink);
    }

    static RectTransform AdBadge(Transform parent, out Text? count, out Text? progress)
    {
        // wide and tall enough to stay legible when a game shows its cards at half size
        var badge = Node("Ads", parent, typeof(Image)).Place(new Vector2(0.5f, 0f), new Vector2(0, 40), new Vector2(220, 76));
        var bi = badge.GetComponent<Image>()!;
        // Radius 38 is half the badge's height of 76, giving a pill shape.
        bi.sprite = UIArt.RoundedRect(38); bi.type = Image.Type.Sliced; bi.color = Palette.Orange; bi.raycastTarget = false;
        var ad = Node("AD", badge).Place(new Vector2(0f, 0.5f), new Vector2(58, 0), new Vector2(92, 66));
        Label(ad, "AD", 42, Color.white).fontStyle = FontStyle.Bold;
        var p = Node("Progress", badge).Place(new Vector2(1f, 0.5f), new Vector2(-64, 0), new Vector2(112, 66));
        progress = Label(p, "0/1", 42, Color.white);
        // the remaining count stays on the object for games that read it; the badge shows the watched ratio
        var n = Node("Remaining", badge).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(10, 10));
        count = Label(n, "", 1, Color.clear);
        return badge;
    }
}
