/*
 * Setup loads a level through the LoadManager, sorts its regions by atlas and gives each atlas one
 * PictureImage child. Those children are pooled: a later Setup reuses them by index and Clear only
 * empties and hides them. Colour choices and newly coloured regions are passed on by marking the
 * children's meshes for rebuilding.
 */
using Engine.UI;
using Vantor;

namespace GamePictureColoring;

/// <summary>
/// Stacks one region image per atlas image over a black backdrop; the backdrop shows through the thin gaps
/// between regions as the picture's outline. Used for the picture being played and for thumbnails.
/// </summary>
public sealed class PictureCreator : Component
{
    /// <summary>
    /// Set by the first Setup; until then the selection, clearing and colouring calls do nothing.
    /// </summary>
    bool isInitialized;
    Image? lineImage;
    /// <summary>
    /// The list index is the atlas index. The list only grows, and images beyond the current
    /// picture's atlas count stay inactive.
    /// </summary>
    readonly List<PictureImage> pictureImages = new();
    int padding;
    UIMaterial? material;

    public bool IsInitialized => isInitialized;
    public RectTransform RectT => (RectTransform)transform;
    /// <summary>
    /// Includes inactive images left from a picture with more atlases.
    /// </summary>
    public IReadOnlyList<PictureImage> Images => pictureImages;

    /// <param name="thumbnail">A small picture (the strip's): drawn from the atlases' small copies.</param>
    public void Setup(string levelId, UIMaterial? material, int padding, bool thumbnail = false)
    {
        this.padding = padding;
        this.material = material;
        if (!isInitialized)
        {
            isInitialized = true;
            // An Image already on this node serves as the backdrop and keeps its own colour.
            // Otherwise a black child is made, once, with the padding of this first call.
            lineImage = GetComponent<Image>();
            if (lineImage is null)
            {
                // Created before any picture image, so it is the first child and is drawn behind
                // them.
                var rt = UIKit.Node("black_line_image", transform, typeof(Image)).Stretch(padding, padding, padding, padding);
                lineImage = rt.GetComponent<Image>()!;
                lineImage.color = new Color(0f, 0f, 0f, 1f);
                lineImage.raycastTarget = false;
            }
        }
        // Clearing comes before loading so that a level without data doesn't leave the previous
        // picture showing. It also turns the backdrop off, hence the next line.
        Clear();
        lineImage!.enabled = true;
        var file = LoadManager.Exists() ? LoadManager.Instance!.GetLevelFileData(levelId) : null;
        if (file is null) return;
        var groups = new List<Region>[file.atlases];
        for (int i = 0; i < groups.Length; i++) groups[i] = new List<Region>();
        // Regions whose atlas index has no group are left out instead of failing.
        foreach (var r in file.regions)
            if (r.atlasIndex >= 0 && r.atlasIndex < groups.Length) groups[r.atlasIndex].Add(r);
        for (int i = 0; i < groups.Length; i++)
        {
            if (i >= pictureImages.Count)
            {
                var rt = UIKit.Node("picture_image", transform, typeof(PictureImage)).Stretch();
                // PictureImage places its vertices at picture coordinates counted from zero, so
                // the node's origin has to be its lower left corner.
                rt.pivot = Vector2.Zero;
                var pi = rt.GetComponent<PictureImage>()!;
                pi.raycastTarget = false;
                pictureImages.Add(pi);
            }
            var image = pictureImages[i];
            image.gameObject.SetActive(true);
            image.enabled = true;
            image.sprite = LoadManager.Instance!.GetRegionSprite(levelId, i, thumbnail);
            image.material = material;
            // A reused image may still hold the previous picture's selection.
            image.selectedColorIndex = -1;
            // Comes after the sprite and selection are set, as it marks the mesh for rebuilding.
            image.Setup(groups[i], levelId);
        }
        for (int i = groups.Length; i < pictureImages.Count; i++) pictureImages[i].gameObject.SetActive(false);
    }

    public void SetSelectedColor(int colorIndex)
    {
        if (!isInitialized) return;
        foreach (var image in pictureImages) image.SetSelectedIndex(colorIndex);
    }

    public void Clear()
    {
        if (!isInitialized) return;
        foreach (var image in pictureImages)
        {
            image.Clear();
            image.gameObject.SetActive(false);
        }
        if (lineImage is not null) lineImage.enabled = false;
    }

    /// <summary>
    /// Passes no region along: the rebuilt meshes look up the save data, so the region must be
    /// recorded there before this is called.
    /// </summary>
    public void RegionColored()
    {
        if (isInitialized) RefreshImages();
    }

    public void RefreshImages()
    {
        foreach (var image in pictureImages) image.SetVerticesDirty();
    }
}
