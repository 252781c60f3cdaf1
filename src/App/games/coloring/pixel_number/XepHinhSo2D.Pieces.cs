namespace Vantor.Games.PixelNumber;

public sealed partial class XepHinhSo2D
{
    public void HightLightPiecesColor(int number)
    {
        if (!piecePlaneDic.ContainsKey(number)) { Debug.LogError(NoNumber); return; }
        ShowGrey(Core.numberSelected);
        var highlight = Color.Hex(Core.colorDefaultStr);
        foreach (var p in piecePlaneDic[number])
        {
            if (p.isUnlock) continue;
            p.parent.SetMeshColor(p.index, highlight);
            p.parent.SetNumberInk(p.index, new Color(1f, 1f, 1f, 1f));
        }
        numberSelected = number;
    }

    public void UnHightLightPiecesColor() => ShowGrey(Core.numberSelected);

    void ShowGrey(int number)
    {
        if (!piecePlaneDic.TryGetValue(number, out var list)) return;
        foreach (var p in list)
        {
            if (p.isUnlock) continue;
            p.parent.SetMeshColor(p.index, p.colorGray);
            p.parent.SetNumberInk(p.index, InkOn(p.colorGray));
        }
    }

    /// <summary>Paints one piece: its own colour fades in, the numeral goes, the progress image remembers it.</summary>
    public static void Paint(PlaneChild p)
    {
        p.isUnlock = true;
        p.parent.SetMeshNormal(p.index, Vector3.One);
        p.parent.FadeToColor(p.index, p.color);
        p.parent.SetNumberInk(p.index, Color.clear);
        Core.SetSaveTextureColor(p.parent.blockIndex, p.index);
    }

    public void PaintPieces()
    {
        if (!piecePlaneDic.TryGetValue(Core.numberSelected, out var list)) return;
        foreach (var p in list) Paint(p);
    }

    public void Hint()
    {
        if (!piecePlaneDic.TryGetValue(Core.numberSelected, out var list) || list.Count == 0) return;
        var first = list.FirstOrDefault(p => !p.isUnlock);
        if (first is null) return;
        var at = first.parent.GetCenterPoint(first.index);
        if (CameraController2D.Instance is { } cam)
            cam.MoveToPosition(new Vector3(at.X, cam.transform.position.Y, at.Z), true);
    }

    public void AnimationBlockPieceUsingPlane(bool isMainModel)
    {
        foreach (var b in lsBlocks) b.AnimationAnim(isMainModel);
    }

    public bool CheckColorAvaible(Color c) => colors.Any(p => ColorExtensionMethod.CompareTwoColor(p, c, colorAlpha));

    /// <summary>Replay: every painted piece turns grey again and the palette is announced afresh.</summary>
    public void ReLoadPlane()
    {
        foreach (var b in lsBlocks)
        {
            foreach (var p in b.planeChilds)
            {
                if (p.isUnlock)
                {
                    p.isUnlock = false;
                    b.SetMeshColor(p.index, p.colorGray);
                    b.SetMeshNormal(p.index, Vector3.Zero);
                    b.SetNumberInk(p.index, InkOn(p.colorGray));
                }
                else if (p.colorNumber == numberSelected)
                {
                    b.SetMeshColor(p.index, p.colorGray);
                    b.SetNumberInk(p.index, InkOn(p.colorGray));
                }
            }
        }
        XepHinhSo.RaiseLoadUIColorItem(colors);
    }

    public int PaintedCount(int number) => piecePlaneDic.TryGetValue(number, out var l) ? l.Count(p => p.isUnlock) : 0;
}
