using Engine.Art;
using Engine.Voxels;
using Vantor.Kit;

namespace Vantor.Games.PixelNumber;

/// <summary>
/// The voxel scene's own look: a fresh morning sky fading to warm sand behind the model, chunky cube faces
/// with a bevel shine, the hub icon (a cube half painted over its numbered grey) and the strip's thumbnails.
/// </summary>
public static class VoxelArt
{
    public static readonly Color SkyTop = Color.Hex("#86C5F2");
    public static readonly Color SkyMid = Color.Hex("#CFE8F7");
    public static readonly Color SkyBottom = Color.Hex("#F6E9D2");

    static VoxelFaceAtlas? s_faces;
    static Material? s_cubes;
    static Texture2D? s_sky;
    static Sprite? s_icon;
    static readonly Dictionary<string, (Texture2D colour, Texture2D grey)> s_thumbs = new();
    static VoxelArt() => FrameHooks.Reset.Add(() => { s_faces = null; s_cubes = null; s_sky = null; s_icon = null; s_thumbs.Clear(); });

    public static VoxelFaceAtlas Faces() => s_faces ??= new VoxelFaceAtlas(BlockLayout.MaxNumbers, FaceLevels, FaceCell, FaceInk,
        painted: PaintedPictures.Paint(FacesKey, FacesWidth, FacesHeight, PaintFaces).CopyPixels());

    const int FaceLevels = 6, FaceCell = 64;
    static readonly Color FaceInk = new(0.16f, 0.15f, 0.2f, 1f);
    const string FacesKey = "voxel number/faces";
    static int FacesWidth => VoxelFaceAtlas.Size(BlockLayout.MaxNumbers, FaceLevels, FaceCell).width;
    static int FacesHeight => VoxelFaceAtlas.Size(BlockLayout.MaxNumbers, FaceLevels, FaceCell).height;

    static Color32[] PaintFaces() => VoxelFaceAtlas.Pixels(BlockLayout.MaxNumbers, FaceLevels, FaceCell, FaceInk);

    /// <summary>
    /// Paints the cube faces and every model's two thumbnails not kept yet, side by side (pure: the hub warms the
    /// voxel game with it while it stands idle).
    /// </summary>
    public static void Prepare()
    {
        var models = VoxelModelBook.All;
        Parallel.For(-1, models.Count, k =>
        {
            if (k < 0) PaintFacesAhead();
            else ThumbnailPair(models[k]);
        });
    }

    /// <summary>The same, the faces and each model's thumbnails a part, for a build to hand to workers beside it.</summary>
    public static Action[] Parts()
    {
        var models = VoxelModelBook.All;
        var parts = new Action[models.Count + 1];
        parts[0] = PaintFacesAhead;
        for (int k = 0; k < models.Count; k++)
        {
            var m = models[k];
            parts[k + 1] = () => ThumbnailPair(m);
        }
        return parts;
    }

    /// <summary>The cube faces alone, for a build to hand to a worker beside it (pure).</summary>
    public static void PaintFacesAhead() => PaintedPictures.Paint(FacesKey, FacesWidth, FacesHeight, PaintFaces);

    // a model's finished and unpainted thumbnails, painted together: they show the same faces, only coloured apart
    static (PaintedPictures.Picture colour, PaintedPictures.Picture grey) ThumbnailPair(VoxelModel m)
    {
        var g = m.grid;
        Color32[][]? both = null;
        Color32[][] Both() => both ??= VoxelThumbnail.Pixels(g, new Func<int, Color>[] { i => g.Colours[i], i => PixelPicture.Grey(g.Colours[i]) }, ThumbSize);
        return (PaintedPictures.Paint(ThumbKey(m), ThumbSize, ThumbSize, () => Both()[0]),
            PaintedPictures.Paint(GreyThumbKey(m), ThumbSize, ThumbSize, () => Both()[1]));
    }

    const int ThumbSize = 160;

    /// <summary>The one material of every model's cubes (made once, kept for later visits).</summary>
    public static Material CubeMaterial(VoxelFaceAtlas atlas)
    {
        if (s_cubes is not null && s_cubes && s_cubes.mainTexture == atlas.texture) return s_cubes;
        var m = Material.Lit(Color.white, 0.42f);
        m.mainTexture = atlas.texture;
        m.name = "Voxel Cubes";
        return s_cubes = m;
    }

    /// <summary>The sky behind the model: one quad facing the camera, far enough to fill the widest view.</summary>
    public static GameObject Backdrop(Camera cam)
    {
        if (s_sky is null || !s_sky)
        {
            var c = new ArtCanvas(8, 256);
            c.Fill(_ => -1f, p => p.Y > 128 ? Color.Lerp(SkyMid, SkyTop, (p.Y - 128f) / 128f) : Color.Lerp(SkyBottom, SkyMid, p.Y / 128f));
            s_sky = c.ToTexture("Voxel Sky");
        }
        var go = new GameObject("Sky");
        var forward = cam.transform.forward;
        go.transform.position = cam.transform.position + forward * 14f;
        go.transform.rotation = Quaternion.LookRotation(forward);
        go.transform.localScale = new Vector3(22f, 32f, 1f);
        go.AddComponent<MeshFilter>().sharedMesh = PrimitiveMeshes.Quad(1f);
        var m = new Material(Shader.Find("Unlit/Texture")) { mainTexture = s_sky, cullMode = CullMode.Off };
        var r = go.AddComponent<MeshRenderer>();
        r.sharedMaterial = m;
        r.shadowCastingMode = ShadowCastingMode.Off;
        r.receiveShadows = false;
        return go;
    }

    /// <summary>
    /// The same looks for a visit that opens with the strip hidden (a new player's tutorial): clear now and filled in
    /// from a worker a few frames after the opening, then kept for the run, as the warm-up keeps them. Kept looks come at once.
    /// </summary>
    public static (Texture2D colour, Texture2D grey) ThumbnailsLater(VoxelModel m)
    {
        if (s_thumbs.TryGetValue(m.id, out var t) && t.colour && t.grey) return t;
        var g = m.grid;
        // the two looks show the same faces, only coloured apart: worked out once for both
        var both = new Lazy<Color32[][]>(() => VoxelThumbnail.Pixels(g, new Func<int, Color>[] { i => g.Colours[i], i => PixelPicture.Grey(g.Colours[i]) }, ThumbSize));
        t = (PaintLater.Kept(ThumbKey(m), m.id + " thumb", ThumbSize, ThumbSize, () => both.Value[0]),
            PaintLater.Kept(GreyThumbKey(m), m.id + " grey thumb", ThumbSize, ThumbSize, () => both.Value[1]));
        s_thumbs[m.id] = t;
        return t;
    }

    static string ThumbKey(VoxelModel m) => $"voxel number/thumb {m.id}";
    static string GreyThumbKey(VoxelModel m) => $"voxel number/grey thumb {m.id}";

    /// <summary>The finished and the unpainted look of a model for the strip, painted once per model.</summary>
    public static (Texture2D colour, Texture2D grey) Thumbnails(VoxelModel m)
    {
        if (s_thumbs.TryGetValue(m.id, out var t) && t.colour && t.grey) return t;
        // painted once a run (the hub paints them ahead); each visit makes its textures from the kept pixels
        var (colour, grey) = ThumbnailPair(m);
        t = (colour.ToTexture(m.id + " thumb"), grey.ToTexture(m.id + " grey thumb"));
        s_thumbs[m.id] = t;
        return t;
    }

    public static Sprite Icon()
    {
        if (s_icon is not null) return s_icon;
        var c = new ArtCanvas(256, 256);
        c.Fill(p => Sdf.RoundBox(p, new Vector2(128, 128), new Vector2(118, 118), 56), p => Color.Lerp(SkyBottom, SkyTop, p.Y / 256f));
        var heart = VoxelModelBook.All[0];
        // half painted, as a model being coloured: the cubes on one side have their colour, the rest are still grey
        var g = heart.grid;
        var thumb = VoxelThumbnail.Paint(g, i => g.Cells[i].x < g.sizeX / 2 ? PixelPicture.Grey(g.Colours[i]) : g.Colours[i], 180);
        c.Shadow(p => Sdf.Circle(p, new Vector2(128, 60), 60), 20, Vector2.Zero, new Color(0.15f, 0.2f, 0.4f, 0.25f));
        var px = thumb.RawPixels;
        c.Fill(p =>
        {
            int x = (int)(p.X - 38), y = (int)(p.Y - 40);
            return x >= 0 && y >= 0 && x < 180 && y < 180 && px[y * 180 + x].a > 0 ? -1f : 1f;
        }, p =>
        {
            int x = Math.Clamp((int)(p.X - 38), 0, 179), y = Math.Clamp((int)(p.Y - 40), 0, 179);
            return px[y * 180 + x];
        });
        return s_icon = Sprite.Create(c.ToTexture("Voxel Number Icon"));
    }
}
