/*
 * Builds and drives the view of the active picture inside a scroll area. Initialize must run
 * first, since it makes the container, the picture creator and the number text and hooks up the
 * area's events; Setup then sizes and fills them for the current level, and Clear hides them. Taps
 * go from screen point to picture pixel and out through OnPixelClicked, while each zoom event
 * recomputes how small a number may be and still show. The container's own scale makes the picture
 * fit, and the area's zoom multiplies it.
 */
using Engine.UI;
using Vantor;

namespace GamePictureColoring;

/// <summary>
/// Shows the active picture inside the pan-and-zoom area: fits it, sets the zoom limits, turns taps into picture
/// pixels, zooms onto a region for the hint and back out, and lets numbers appear as the player zooms in.
/// </summary>
public sealed class PictureArea : Component
{
    public PictureScrollArea? pictureScrollArea;
    public float edgePadding;
    public float maxScale = 1f;
    public UIMaterial? regionMaterial;
    public Font? numberTextFont;
    public Color numberTextColor = Color.white;
    public float maxNumberSize = 100f, minNumberSize = 10f, digitSpacing, numberPadding;
    // the fractions of the zoom range over which numbers come in; both at 0 would divide by zero
    public float numberStartAppearing = 0.9f, numberEndAppearing = 0.25f;

    RectTransform? pictureContainer;
    PictureCreator? pictureCreator;
    ColorNumbersText? colorNumbersText;
    Camera? canvasCamera;
    public Action<int, int>? OnPixelClicked;

    public RectTransform? Container => pictureContainer;
    public PictureCreator? Creator => pictureCreator;
    public ColorNumbersText? Numbers => colorNumbersText;

    /// <summary>
    /// Call once: a second call would build another container and subscribe again, so that one tap
    /// would be reported twice.
    /// </summary>
    public void Initialize()
    {
        canvasCamera = GetComponentInParent<Canvas>()?.rootCanvas.eventCamera;
        var area = pictureScrollArea!;
        pictureContainer = UIKit.Node("picture_container", area.Content);
        pictureContainer.anchorMin = pictureContainer.anchorMax = new Vector2(0.5f, 0.5f);
        pictureContainer.pivot = new Vector2(0.5f, 0.5f);
        area.SetPictureContainer(pictureContainer);
        var creatorRt = UIKit.Node("picture_creator", pictureContainer).Stretch();
        pictureCreator = creatorRt.gameObject.AddComponent<PictureCreator>();
        var numbersRt = UIKit.Node("color_numbers_text", pictureContainer).Stretch();
        // A pivot at the lower left puts the text's local origin on the picture's corner instead
        // of its centre.
        numbersRt.pivot = Vector2.Zero;
        colorNumbersText = numbersRt.gameObject.AddComponent<ColorNumbersText>();
        // Keeps the number layer from catching taps meant for the area beneath it.
        colorNumbersText.raycastTarget = false;
        colorNumbersText.font = numberTextFont ?? Font.Default;
        colorNumbersText.fontSize = 300;
        colorNumbersText.color = numberTextColor;
        colorNumbersText.LetterSpacing = digitSpacing;
        // The size limits are copied here, while UpdateColorNumbersText reads the fields afresh,
        // so changing them after this point would leave the two out of step.
        colorNumbersText.MaxNumberSize = maxNumberSize;
        colorNumbersText.MinNumberSize = minNumberSize;
        colorNumbersText.Padding = numberPadding;
        area.OnClick += OnPictureAreaClicked;
        area.OnZoom += OnPictureAreaZoomed;
        pictureContainer.gameObject.SetActive(false);
    }

    static GameManager? Game => GameManager.Exists() ? GameManager.Instance : null;

    /// <summary>
    /// Clears first, so when no game, level or decoded file is available the area stays empty and
    /// hidden.
    /// </summary>
    public void Setup(int selectedColorIndex)
    {
        Clear();
        var level = Game?.ActiveLevelData;
        var file = level?.LevelFileData;
        if (level is null || file is null || pictureContainer is null) return;
        var area = pictureScrollArea!;
        pictureContainer.anchoredPosition = Vector2.Zero;
        pictureContainer.localScale = Vector3.One;
        var room = area.Content.rect.size - new Vector2(2f * edgePadding);
        // The tighter axis decides, and the cap of 1 keeps small pictures from being enlarged.
        // With room for 1000 by 800, a 2000 by 1000 picture gets min(0.5, 0.8, 1) = 0.5; its zoom
        // limit is then 1 / 0.5 + 1 = 3 with the default maxScale.
        float scale = MathF.Min(MathF.Min(room.X / file.imageWidth, room.Y / file.imageHeight), 1f);
        pictureContainer.sizeDelta = new Vector2(file.imageWidth, file.imageHeight);
        pictureContainer.localScale = new Vector3(scale, scale, 1f);
        area.enabled = true;
        area.MinZoom = level.minZoom;
        // the same rule at every scale: a picture that fits unshrunk still zooms maxScale past its full size
        area.MaxZoom = MathF.Max(level.minZoom, 1f / scale + maxScale);
        area.CurrentZoom = area.MinZoom;
        pictureCreator!.SetSelectedColor(selectedColorIndex);
        colorNumbersText!.LevelData = level;
        UpdateColorNumbersText();
        colorNumbersText.enabled = true;
        pictureCreator.Setup(level.id, regionMaterial, 0);
        pictureCreator.SetSelectedColor(selectedColorIndex);
        pictureContainer.gameObject.SetActive(true);
        ZoomOut();
    }

    /// <summary>
    /// Also lifts the touch lock that NotifyLevelCompleted leaves behind.
    /// </summary>
    public void Clear()
    {
        pictureCreator?.Clear();
        if (colorNumbersText is not null) colorNumbersText.enabled = false;
        if (pictureScrollArea is not null) { pictureScrollArea.DisableTouch = false; pictureScrollArea.ResetObj(); }
        pictureContainer?.gameObject.SetActive(false);
    }

    /// <summary>
    /// Takes a colour index, not a region number, despite the name.
    /// </summary>
    public void SetSelectedRegion(int colorIndex) => pictureCreator?.SetSelectedColor(colorIndex);

    /// <summary>The picture pixel under a screen point, or none when the point is off the picture.</summary>
    public bool ScreenToPixel(Vector2 screen, out int x, out int y)
    {
        x = y = -1;
        if (pictureContainer is null) return false;
        RectTransformUtility.ScreenPointToLocalPointInRectangle(pictureContainer, screen, canvasCamera, out var local);
        var size = pictureContainer.rect.size;
        // Local points are measured from the centre pivot, so half the size moves the origin to
        // the lower left corner: in a picture 640 wide, -320 becomes column 0 and 320 falls
        // outside. The range test comes before the cast because truncation would turn -0.5 into a
        // valid 0.
        float px = local.X + size.X / 2f, py = local.Y + size.Y / 2f;
        if (px < 0f || py < 0f || px >= size.X || py >= size.Y) return false;
        x = (int)px; y = (int)py;
        return true;
    }

    /// <summary>The screen point of a picture pixel's centre as the picture is shown now.</summary>
    public Vector2? PixelToScreen(int x, int y)
    {
        if (pictureContainer is null) return null;
        var size = pictureContainer.rect.size;
        var world = Vector3.Transform(new Vector3(x + 0.5f - size.X / 2f, y + 0.5f - size.Y / 2f, 0f), pictureContainer.localToWorldMatrix);
        return RectTransformUtility.WorldToScreenPoint(canvasCamera, world);
    }

    void OnPictureAreaClicked(Vector2 screen)
    {
        if (ScreenToPixel(screen, out int x, out int y)) OnPixelClicked?.Invoke(x, y);
    }

    void OnPictureAreaZoomed(Vector2 scale, bool zoomedIn) => UpdateColorNumbersText();

    /// <summary>
    /// Turns the zoom into the smallest number size shown. With the default fractions and a zoom
    /// range of 1 to 3, t stays 0 up to 1.2, reaches 1 at 2.5, and at 1.85 is 0.5, giving a limit
    /// of 55 between 100 and 10.
    /// </summary>
    public void UpdateColorNumbersText()
    {
        if (colorNumbersText is null || pictureScrollArea is null) return;
        float min = pictureScrollArea.MinZoom, max = pictureScrollArea.MaxZoom, z = pictureScrollArea.CurrentZoom;
        float range = max - min;
        float a = range * (1f - numberStartAppearing), b = range * numberEndAppearing;
        float span = range - a - b;
        // Without a usable span the change is a single step at max - b; when both zoom limits are
        // equal, that means the numbers come in at once.
        float t = span <= 1e-6f ? (z >= max - b ? 1f : 0f) : Math.Clamp((z - min - a) / span, 0f, 1f);
        colorNumbersText.MinSizeToShow = maxNumberSize + t * (minNumberSize - maxNumberSize);
        colorNumbersText.SetVerticesDirty();
    }

    /// <summary>
    /// Plays the click sound too, so Setup, which ends here, is heard as well.
    /// </summary>
    public void ZoomOut()
    {
        pictureScrollArea?.ZoomTo(0f, 0f, pictureScrollArea.MinZoom);
        PictureColoringSfxPlayer.Play(PictureColoringSfxPlayer.PictureColoringSfx.Click);
    }

    public void ZoomInOnRegion(Region region)
    {
        if (pictureContainer is null || pictureScrollArea is null) return;
        var size = pictureContainer.rect.size;
        var s = pictureContainer.localScale;
        float z = pictureScrollArea.MaxZoom;
        // Moves the region's number point to the middle: its distance from the picture's centre is
        // scaled by fit and zoom, then negated. At x 480 in a width of 640, with scale 0.5 and
        // zoom 3, the shift is -(480 - 320) * 0.5 * 3 = -240.
        pictureScrollArea.ZoomTo(-(region.numberX - size.X / 2f) * s.X * z, -(region.numberY - size.Y / 2f) * s.Y * z, z);
    }

    public void NotifyRegionColored()
    {
        colorNumbersText?.SetVerticesDirty();
        pictureCreator?.RegionColored();
    }

    public void NotifyLevelCompleted()
    {
        if (pictureScrollArea is null) return;
        // Zooms directly instead of through ZoomOut, so no click is played.
        pictureScrollArea.ZoomTo(0f, 0f, pictureScrollArea.MinZoom);
        pictureScrollArea.DisableTouch = true;
    }
}
