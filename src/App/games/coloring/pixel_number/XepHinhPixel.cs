namespace Vantor.Games.PixelNumber;

/// <summary>
/// One cube of a voxel model: its number, its colour, its open side and whether it is painted. Its look lives
/// in the model's one mesh; every change here rewrites only this cube's faces there.
/// </summary>
public sealed class XepHinhPixel
{
    public const string Grey = "#A1A1A1";
    public const float RevealSeconds = 0.5f;

    public bool isUnlock;
    public bool isMainModel;
    public PixelCubeSide cubeSide;
    public bool isNoSide = true;
    public int number;
    public Color color;
    public string idPixel = "";
    /// <summary>The cube's place in its model's mesh.</summary>
    public readonly int index;
    public readonly VoxelModelView view;

    public XepHinhPixel(VoxelModelView view, int index)
    {
        this.view = view;
        this.index = index;
    }

    /// <summary>The shown look: 0 the number on its background, 1 the cube's colour.</summary>
    public float Anim => view.Surface?.RevealOf(index) ?? 0f;

    public void SetNumber(int n)
    {
        number = n;
        view.Surface?.SetNumeral(index, n);
    }

    public void SetPieceNumberBGColor(Color c) => view.Surface?.SetBackground(index, c);

    /// <summary>
    /// Paints the cube. With the number check, a cube of another number stays as it is unless the bomb is
    /// armed, and the paint is announced; without it (restoring saved progress) it is silent and at once.
    /// </summary>
    public void UnlockPiece(bool isCheckNumber)
    {
        if (isUnlock) return;
        var core = XepHinhSo.Instance;
        bool bomb = UIPixelColor.Instance?.hasBomb ?? false;
        if (isCheckNumber && core is not null && number != core.numberSelected && !bomb) return;
        var s = view.Surface;
        if (s is not null)
        {
            if (Anim >= 1f) s.SetColour(index, color);
            if (isCheckNumber) { s.Reveal(index, RevealSeconds); view.enabled = true; }
            else s.SetReveal(index, 1f);
        }
        isUnlock = true;
        if (isCheckNumber) XepHinhSo.RaiseUnlockPiece(number, idPixel);
    }

    /// <summary>Fades the numbered look in (true) or the colour in (false); a painted cube keeps its colour.</summary>
    public void AnimationAnim(bool isMain)
    {
        isMainModel = isMain;
        float to = isMain ? 0f : 1f;
        if (isUnlock || view.Surface is null || Anim == to) return;
        if (isMain) view.Surface.SetReveal(index, 0f);
        else { view.Surface.Reveal(index, RevealSeconds); view.enabled = true; }
    }

    /// <summary>The cube's middle in the world.</summary>
    public Vector3 WorldCentre => view.transform.TransformPoint(view.Surface?.CentreOf(index) ?? Vector3.Zero);
}
