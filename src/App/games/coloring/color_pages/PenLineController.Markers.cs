/*
 * Leans the tracing pen and places its two markers, working in page points that
 * WorldPointToScreenPoint turns into positions inside penContent. DetectFirstLine sets the lean
 * and shows the X marker at a stroke's start; Press swaps it for the O marker at the stroke's end.
 * UpdatePenPosition repeats the conversion from colorDraw and lastPoint, because anchored
 * positions go stale once the sheet moves.
 */
using Engine.UI;

namespace Vantor.Games.ColorPages;

public sealed partial class PenLineController
{
    /// <summary>Turns the pen image to lean the stroke's way: upright-left for <see cref="PenSide.Right"/>, over to the right for <see cref="PenSide.Left"/>.</summary>
    public void PenChangeSide(PenSide side)
    {
        if (side == penSide || pen is null) return;
        penSide = side;
        float z = pen.localEulerAngles.Z;
        // Brings the angle into −180 to 180, so a lean read as 280 becomes −80 and the turn back
        // to 0 takes the short way.
        if (z > 180f) z -= 360f;
        pen.localEulerAngles = new Vector3(0f, 0f, z);
        pen.DOKill();
        pen.DOLocalRotate(new Vector3(0f, 0f, side == PenSide.Right ? 0f : -80f), 0.5f);
    }

    public void ShowXIcon(Vector3 position)
    {
        if (xIcon is null) return;
        xIcon.gameObject.SetActive(true);
        ((RectTransform)xIcon.transform).anchoredPosition = WorldPointToScreenPoint(position);
        xIcon.Show();
    }

    public void HideXIcon() => xIcon?.Hide();

    public void ShowOIcon(Vector3 position)
    {
        if (oIcon is null) return;
        ((RectTransform)oIcon.transform).anchoredPosition = WorldPointToScreenPoint(position);
        oIcon.gameObject.SetActive(true);
        oIcon.Show();
    }

    public void HideOIcon()
    {
        // At any alpha other than exactly 1 the call does nothing, so repeated calls are harmless
        // to a marker partly faded.
        if (oIcon is not null && oIcon.Alpha == 1f) oIcon.Hide();
    }

    /// <summary>A page point as an anchored position in <see cref="penContent"/>.</summary>
    public Vector2 WorldPointToScreenPoint(Vector3 position)
    {
        var view = BrushColorController.Instance?.view;
        if (view is null || penContent is null) return new Vector2(position.X, position.Y);
        var screen = view.PageToScreen(new Vector2(position.X, position.Y));
        RectTransformUtility.ScreenPointToLocalPointInRectangle(penContent, screen, null, out var local);
        return local;
    }

    /// <summary>Keeps the pen and its markers on their page points while the camera moves.</summary>
    public void UpdatePenPosition()
    {
        if (colorDraw is null) return;
        var start = colorDraw.GetFirstPointPosition();
        if (!IsZero(start))
        {
            var s = WorldPointToScreenPoint(start);
            // A pen on the paper is left alone, since Update places it on the line's growing end.
            if (pen is not null && !isPenDown) pen.anchoredPosition = s;
            if (xIcon is not null) ((RectTransform)xIcon.transform).anchoredPosition = s;
        }
        // lastPoint is set by Press, so until then it may be zero, which counts as no point.
        if (!IsZero(lastPoint) && oIcon is not null) ((RectTransform)oIcon.transform).anchoredPosition = WorldPointToScreenPoint(lastPoint);
    }
}
