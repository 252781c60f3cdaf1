using Engine.Voxels;

namespace Vantor.Games.PixelNumber;

public sealed partial class XepHinhSo
{
    public Camera? camera3D;
    /// <summary>The parent the voxel model is made under (the part of the rig that turns it about its up axis).</summary>
    public Transform? contentModel3D;
    public Model3DRotaion? model3DRotaion;
    /// <summary>The palette of the voxel model shown, in number order.</summary>
    public readonly List<Color> colors = new();
    /// <summary>Ids of the painted cubes of the voxel model shown.</summary>
    public readonly List<string> pixel3DSaveData = new();
    public Vector3 rootAngle1, rootAngle2;
    public VoxelFaceAtlas? faceAtlas;
    public Material? cubeMaterial;
    public float cubeSize = 0.1f;

    public VoxelModelView? CurrentModel { get; private set; }

    void DropModel()
    {
        pieceCubeDic.Clear();
        colors.Clear();
        if (CurrentModel is not null) Destroy(CurrentModel.gameObject);
        CurrentModel = null;
    }

    IEnumerator Show3D(PixelArtTextureData entry)
    {
        pixel3DSaveData.Clear();
        Read3DData();
        transform.localEulerAngles = rootAngle1;
        if (contentModel3D is not null) contentModel3D.localEulerAngles = rootAngle2;
        model3DRotaion?.InitAngles();
        if (camera3D is not null)
        {
            camera3D.gameObject.SetActive(true);
            mainCamera = camera3D;
        }
        CameraController3D.Instance?.BackToRootPoint();
        var go = new GameObject(entry.template3D!.id);
        go.transform.SetParent(contentModel3D ?? transform, false);
        var view = go.AddComponent<VoxelModelView>();
        view.model = entry.template3D;
        view.atlas = faceAtlas;
        view.material = cubeMaterial;
        view.cubeSize = cubeSize;
        CurrentModel = view;
        // the cubes make their face test on their first frame; they are grouped once all have
        yield return new WaitForSeconds(0.1f);
        Group(view, entry.colorAlpha);
        var saved = new HashSet<string>(pixel3DSaveData);
        foreach (var cube in view.Cubes) if (saved.Contains(cube.idPixel)) cube.UnlockPiece(false);
        RaiseLoadUIColorItem(colors);
    }

    /// <summary>Numbers are given in cube order as each new colour is met, colours within the tolerance sharing one.</summary>
    void Group(VoxelModelView view, float tolerance)
    {
        var grey = Color.Hex(XepHinhPixel.Grey);
        foreach (var cube in view.Cubes)
        {
            if (cube.isNoSide) continue;
            var c = cube.color;
            int k = ColorExtensionMethod.IndexOfSame(colors, c, tolerance);
            if (k >= 0) pieceCubeDic[k].Add(cube);
            else
            {
                colors.Add(c);
                k = pieceCubeDic.Count;
                pieceCubeDic[k] = new List<XepHinhPixel> { cube };
            }
            cube.SetNumber(k);
            cube.SetPieceNumberBGColor(grey);
            view.Surface?.SetReveal(cube.index, 0f);
        }
    }

    void HighlightCubes(int number)
    {
        if (!pieceCubeDic.TryGetValue(number, out var list)) { Debug.LogError(XepHinhSo2D.NoNumber); return; }
        var grey = Color.Hex(XepHinhPixel.Grey);
        if (pieceCubeDic.TryGetValue(numberSelected, out var old)) foreach (var c in old) c.SetPieceNumberBGColor(grey);
        var highlight = Color.Hex(colorDefaultStr);
        foreach (var c in list) c.SetPieceNumberBGColor(highlight);
        numberSelected = number;
    }

    void PaintCubes()
    {
        if (!pieceCubeDic.TryGetValue(numberSelected, out var list)) return;
        foreach (var c in list.ToList()) c.UnlockPiece(true);
        PlayPop();
    }

    void HintCube()
    {
        if (!pieceCubeDic.TryGetValue(numberSelected, out var list) || list.Count == 0) return;
        var first = list.FirstOrDefault(c => !c.isUnlock);
        if (first is null) return;
        model3DRotaion?.RotateFollowHint(first.cubeSide);
    }

    /// <summary>Whether the picture shown has pieces of a number.</summary>
    public bool HasNumber(int number) => hasModel3D
        ? pieceCubeDic.ContainsKey(number)
        : currentXepHinhSo2D?.piecePlaneDic.ContainsKey(number) ?? false;

    /// <summary>Pieces of a number in the picture shown, and how many of them are painted.</summary>
    public (int total, int painted) Progress(int number)
    {
        if (hasModel3D) return pieceCubeDic.TryGetValue(number, out var cubes) ? (cubes.Count, cubes.Count(c => c.isUnlock)) : (0, 0);
        var pic = currentXepHinhSo2D;
        return pic is not null && pic.piecePlaneDic.TryGetValue(number, out var list) ? (list.Count, list.Count(p => p.isUnlock)) : (0, 0);
    }

    /// <summary>The numbers of the picture shown, in order.</summary>
    public IEnumerable<int> Numbers => hasModel3D
        ? pieceCubeDic.Keys.OrderBy(k => k)
        : currentXepHinhSo2D?.piecePlaneDic.Keys.OrderBy(k => k) ?? Enumerable.Empty<int>();

    /// <summary>Pieces of the picture shown, in number order then piece order, as the hint and tutorial see them.</summary>
    public XepHinhPixel? FirstCube(int number, Func<XepHinhPixel, bool> test) =>
        pieceCubeDic.TryGetValue(number, out var list) ? list.FirstOrDefault(test) : null;
}
