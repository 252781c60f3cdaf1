namespace Vantor.Games.PixelNumber;

/// <summary>
/// A 2D picture in the scene: its blocks, its pieces grouped by number and its palette. Built once on the
/// frame after it is first shown; later showings re-announce the palette, or reset the picture after a replay.
/// </summary>
public sealed partial class XepHinhSo2D : Component
{
    public const string NoNumber = "Dont have number!";
    public readonly List<PlaneXepHinh> lsBlocks = new();
    public readonly Dictionary<int, List<PlaneChild>> piecePlaneDic = new();
    public readonly List<Color> colors = new();
    public Texture2D? textureModel, textureModelGray, textureSaved;
    public int blocks, blockX, blockY;
    public float colorAlpha = 0.05f;
    public int numberSelected;
    public PixelArtTextureData? data;
    public Material? blockMaterial, numberMaterial;

    bool _setUp, _built;
    BlockLayout _layout;

    public bool Built => _built;
    public BlockLayout Layout => _layout;

    static XepHinhSo Core => XepHinhSo.Instance!;

    protected override void OnEnable()
    {
        if (!_setUp) SetUpPicture();
        if (Core.hasReloadTexture2D) ReLoadPlane();
        else if (colors.Count > 0) XepHinhSo.RaiseLoadUIColorItem(colors);
        if (CameraController2D.Instance is { } cam)
        {
            cam.SetMaxZoom(data?.zoomScale ?? 0f);
            int centre = _layout.CentreBlock(data?.center ?? 0);
            if (centre < lsBlocks.Count)
            {
                var at = lsBlocks[centre].transform.position;
                var pos = new Vector3(at.X, cam.transform.position.Y, at.Z - (data?.viewShift ?? 0f));
                cam.MoveToPosition(pos, false);
                cam.rootPoint = pos;
            }
        }
        if (!_built) StartCoroutine(BuildNextFrame());
    }

    void SetUpPicture()
    {
        _setUp = true;
        textureModel = data?.spriteModel?.texture;
        textureModelGray = data?.spriteModelGray?.texture;
        colorAlpha = data?.colorAlpha ?? 0.05f;
        if (textureModel is null) return;
        _layout = new BlockLayout(textureModel.width, textureModel.height);
        blocks = _layout.blocks; blockX = _layout.blockX; blockY = _layout.blockY;
        CreateBlocks();
        textureSaved = Core.GetTexture(Core.CurrentId);
    }

    // the blocks lie in list order, row by row from the bottom, each one world unit a side around the middle
    void CreateBlocks()
    {
        var o = _layout.OriginInBlock;
        int midX = _layout.blockX / 2, midY = _layout.blockY / 2;
        for (int i = 0; i < _layout.BlockCount; i++)
        {
            int col = i % blockX, row = i / blockX;
            var go = new GameObject("Block " + i);
            go.transform.SetParent(transform, false);
            go.transform.localPosition = new Vector3(col - midX, 0f, row - midY);
            var colourGo = new GameObject("Pixels");
            colourGo.transform.SetParent(go.transform, false);
            var mf = colourGo.AddComponent<MeshFilter>();
            colourGo.AddComponent<MeshRenderer>().sharedMaterial = blockMaterial;
            var numGo = new GameObject("Numbers");
            numGo.transform.SetParent(go.transform, false);
            numGo.transform.localPosition = new Vector3(0f, 0.002f, 0f);
            var nf = numGo.AddComponent<MeshFilter>();
            numGo.AddComponent<MeshRenderer>().sharedMaterial = numberMaterial;
            go.SetActive(false);
            var block = go.AddComponent<PlaneXepHinh>();
            block.MeshFilter = mf; block.NumberFilter = nf;
            block.blockIndex = _layout.GridIndex(i);
            block.origin = o;
            block.columns = Math.Min(BlockLayout.Side, textureModel!.width - col * BlockLayout.Side);
            block.rows = Math.Min(BlockLayout.Side, textureModel.height - row * BlockLayout.Side);
            go.SetActive(true);
            lsBlocks.Add(block);
        }
    }

    IEnumerator BuildNextFrame()
    {
        yield return null;
        if (!_built) Build();
    }

    /// <summary>Scans the picture bottom row first and makes its pieces, palette and restored progress.</summary>
    public void Build()
    {
        _built = true;
        if (textureModel is null || textureModelGray is null) return;
        int w = textureModel.width, h = textureModel.height;
        if (!PictureCheck.Accepts(textureModel, colorAlpha, out var why))
        {
            Debug.LogError("[XepHinhSo2D] " + why);
            XepHinhSo.RaiseLoadUIColorItem(colors);
            return;
        }
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                var c = textureModel.GetPixel(x, y);
                if (c.a <= 0f) { lsBlocks[_layout.BlockOf(x, y)].HideQuad(2 * BlockLayout.QuadOf(x, y)); continue; }
                var g = textureModelGray.GetPixel(x, y);
                Color32 s = textureSaved is not null ? textureSaved.GetPixel(x, y) : (Color32)g;
                var block = lsBlocks[_layout.BlockOf(x, y)];
                int tri = 2 * BlockLayout.QuadOf(x, y);
                int k = ColorExtensionMethod.IndexOfSame(colors, c, colorAlpha);
                if (k < 0) { colors.Add(c); k = colors.Count - 1; }
                block.SetMeshNumber(tri, k);
                var piece = new PlaneChild { parent = block, index = tri, color = c, colorGray = g, colorNumber = k };
                block.SetMeshColor(tri, g);
                block.SetNumberInk(tri, InkOn(g));
                if (ProgressColour.IsPainted(s, g))
                {
                    piece.isUnlock = true;
                    block.SetMeshNormal(tri, Vector3.One);
                    block.SetMeshColor(tri, s);
                    block.SetNumberInk(tri, Color.clear);
                }
                block.planeChilds.Add(piece);
                if (!piecePlaneDic.TryGetValue(k, out var list)) piecePlaneDic[k] = list = new List<PlaneChild>();
                list.Add(piece);
            }
        }
        XepHinhSo.RaiseLoadUIColorItem(colors);
    }

    /// <summary>Numerals read dark on light greys and white on darker ones.</summary>
    public static Color InkOn(Color grey)
    {
        float lum = 0.299f * grey.r + 0.587f * grey.g + 0.114f * grey.b;
        return lum > 0.7f ? new Color(0.25f, 0.24f, 0.3f, 0.9f) : new Color(1f, 1f, 1f, 0.95f);
    }

    /// <summary>The block and triangle under a point of the picture plane; false off the picture.</summary>
    public bool PieceAt(Vector3 world, out PlaneXepHinh? block, out int triangle)
    {
        block = null; triangle = 0;
        if (!_setUp || textureModel is null) return false;
        var local = transform.InverseTransformPoint(world);
        int x = (int)MathF.Floor((local.X + textureModel.width * PlaneXepHinh.PixelSize / 2f) / PlaneXepHinh.PixelSize);
        int y = (int)MathF.Floor((local.Z + textureModel.height * PlaneXepHinh.PixelSize / 2f) / PlaneXepHinh.PixelSize);
        if (x < 0 || y < 0 || x >= textureModel.width || y >= textureModel.height) return false;
        block = lsBlocks[_layout.BlockOf(x, y)];
        triangle = 2 * BlockLayout.QuadOf(x, y);
        return true;
    }
}
