/*
 * Setup stores a group of regions and OnPopulateMesh turns them into one mesh, taking the palette
 * from the LoadManager and the coloured regions from the GameManager's save data. No colour state
 * is kept here, so a change shows only after the vertices are marked dirty, which Setup,
 * SetSelectedIndex and Clear do themselves.
 */
using Engine.UI;

namespace GamePictureColoring;

/// <summary>
/// One atlas image of a picture drawn as one quad per region: white until coloured, then the region's colour.
/// Uncoloured regions of the selected colour carry their picture position in the second texture coordinate,
/// which the region material turns into a shimmer.
/// </summary>
public sealed class PictureImage : Graphic
{
    /// <summary>
    /// Pulls each quad's texture corners inward so that filtering doesn't pick up neighbouring
    /// regions. On an atlas 1024 wide, 0.0005 is about half a texel.
    /// </summary>
    public float offset = 0.0005f;
    public List<Region>? regions;
    public string? levelId;
    /// <summary>
    /// -1 means that no colour is selected.
    /// </summary>
    public int selectedColorIndex = -1;
    public Sprite? sprite;

    public override Texture2D mainTexture => sprite?.texture ?? Texture2D.whiteTexture;

    public void Setup(List<Region>? regions, string? levelId)
    {
        this.regions = regions;
        this.levelId = levelId;
        SetVerticesDirty();
    }

    public void SetSelectedIndex(int index)
    {
        selectedColorIndex = index;
        SetVerticesDirty();
    }

    public void Clear()
    {
        regions = null;
        levelId = null;
        SetVerticesDirty();
    }

    /// <summary>
    /// The mesh is emptied first, so each early return below leaves nothing drawn.
    /// </summary>
    protected override void OnPopulateMesh(VertexHelper vh)
    {
        vh.Clear();
        if (string.IsNullOrEmpty(levelId) || regions is null) return;
        var file = LoadManager.Exists() ? LoadManager.Instance!.GetLevelFileData(levelId) : null;
        if (file is null) return;
        var record = GameManager.Exists() ? GameManager.Instance!.GetLevelSaveData(levelId) : new LevelSaveData();
        // Kept at 1 or more because it is a divisor below, and the node may not have a width yet.
        float w = MathF.Max(1f, rectTransform.rect.width);
        var white = new Color32(255, 255, 255, 255);
        foreach (var r in regions)
        {
            // The palette range is tested here because the parser doesn't compare colorIndex with
            // the colour count. A recorded region with an index outside it stays white.
            bool coloured = record.coloredRegions.Contains(r.id) && r.colorIndex >= 0 && r.colorIndex < file.colors.Count;
            var colour = coloured ? ToColor32(file.colors[r.colorIndex]) : white;
            // The last test keeps a region with index -1 from matching the "nothing selected"
            // value.
            bool marked = !coloured && r.colorIndex == selectedColorIndex && r.colorIndex >= 0;
            var b = r.bounds;
            var uv = r.atlasUvs;
            // Index of this quad's first vertex: 0 for the first region, 4 for the second.
            int s = vh.currentVertCount;
            // Corners go lower left, upper left, upper right, lower right. Both picture
            // coordinates are divided by the width, so the shimmer isn't stretched on pictures
            // that aren't square: at width 1000, y 500 becomes 0.5.
            vh.AddVert(new UIVertex(new Vector3(b.minX, b.minY, 0), colour, new Vector2(uv[0] + offset, uv[1] + offset), marked ? new Vector2(b.minX / w, b.minY / w) : default));
            vh.AddVert(new UIVertex(new Vector3(b.minX, b.maxY, 0), colour, new Vector2(uv[0] + offset, uv[3] - offset), marked ? new Vector2(b.minX / w, b.maxY / w) : default));
            vh.AddVert(new UIVertex(new Vector3(b.maxX, b.maxY, 0), colour, new Vector2(uv[2] - offset, uv[3] - offset), marked ? new Vector2(b.maxX / w, b.maxY / w) : default));
            vh.AddVert(new UIVertex(new Vector3(b.maxX, b.minY, 0), colour, new Vector2(uv[2] - offset, uv[1] + offset), marked ? new Vector2(b.maxX / w, b.minY / w) : default));
            // The two triangles share the diagonal from lower left to upper right.
            vh.AddTriangle(s, s + 1, s + 2);
            vh.AddTriangle(s + 2, s + 3, s);
        }
    }

    /// <summary>
    /// Rounds as the level file writer does and makes the result opaque whatever the alpha.
    /// Channels are expected within 0..1, since the byte casts don't clamp.
    /// </summary>
    public static Color32 ToColor32(Color c) => new((byte)PictureColoringUtils.Channel(c.r), (byte)PictureColoringUtils.Channel(c.g), (byte)PictureColoringUtils.Channel(c.b), 255);
}
