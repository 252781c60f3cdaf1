/*
 * Turns stored finger positions into content movement: a pan or pinch step moves the content, then
 * clamps it over the visible area. If the clamp shifts it, the gesture's reference (grab offset or
 * finger distance) is taken again, so the next step starts from where the picture really is.
 * Fingers are measured in the parent's space, which stays put while the content moves and scales.
 */
using Engine.UI;

namespace GamePictureColoring;

public sealed partial class PictureScrollArea
{
    RectTransform Parent => (RectTransform)content!.parent!;

    Vector2 LocalInParent(Vector2 screen)
    {
        RectTransformUtility.ScreenPointToLocalPointInRectangle(Parent, screen, canvasCamera, out var p);
        return p;
    }

    Vector2 GrabOffset() => pointers.Count == 0 ? Vector2.Zero : LocalInParent(pointers[0].position) - content!.anchoredPosition;

    void PanStep()
    {
        if (pointers.Count == 0) return;
        content!.anchoredPosition = LocalInParent(pointers[0].position) - moveOffset;
        KeepInArea();
    }

    void PinchStep()
    {
        if (pointers.Count < 2) return;
        float d = PinchDistance();
        float s0 = content!.localScale.X;
        float s = Math.Clamp(s0 + (d - lastPinchDist) * zoomScale, minZoom, maxZoom);
        var mid = (pointers[0].position + pointers[1].position) * 0.5f;
        // The midpoint is read in content space before the scale changes. A content point c sits
        // at position + scale * c, so growing from 1 to 1.5 would push c = 100 out by 50;
        // subtracting (s - s0) * c keeps it under the fingers.
        RectTransformUtility.ScreenPointToLocalPointInRectangle(content, mid, canvasCamera, out var c);
        content.localScale = new Vector3(s, s, 1f);
        content.anchoredPosition -= (s - s0) * c;
        KeepInArea();
        lastPinchDist = d;
    }

    /// <summary>Keeps the picture over the area: centred while it is smaller, edge to edge at most while larger.</summary>
    void KeepInArea()
    {
        var area = RectT.rect;
        var c = content!;
        var size = c.rect.size;
        var scale = c.localScale;
        var pos = c.anchoredPosition;
        var pic = pictureContainer is not null ? pictureContainer.rect.size : size;
        var q = pictureContainer is not null ? pictureContainer.localScale : Vector3.One;
        bool moved = false;
        if (size.X * scale.X <= area.width || Near(scale.X, minZoom)) { moved |= pos.X != 0f; pos.X = 0f; }
        else
        {
            // The margin beside the picture counts unscaled. With content 1000 wide, picture 800,
            // scale 2 and area 1000, the reach is 800 + 100 = 900; at x = 450 the left edge is at
            // -450, so x goes back to 400.
            float half = pic.X * q.X * scale.X / 2f, margin = (size.X - pic.X * q.X) / 2f;
            float left = pos.X - half - margin, right = pos.X + half + margin, dx = 0f;
            if (left > -area.width / 2f) dx = -(left + area.width / 2f);
            if (right < area.width / 2f) dx += area.width / 2f - right;
            pos.X += dx; moved |= dx != 0f;
        }
        if (size.Y * scale.Y <= area.height || Near(scale.Y, minZoom)) { moved |= pos.Y != 0f; pos.Y = 0f; }
        else
        {
            float half = pic.Y * q.Y * scale.Y / 2f, margin = (size.Y - pic.Y * q.Y) / 2f;
            float top = pos.Y + half + margin, bottom = pos.Y - half - margin, dy = 0f;
            if (top < area.height / 2f) dy = area.height / 2f - top;
            if (bottom > -area.height / 2f) dy -= bottom + area.height / 2f;
            pos.Y += dy; moved |= dy != 0f;
        }
        c.anchoredPosition = pos;
        if (moved) ResertStartingValues();
    }

    void ResertStartingValues()
    {
        // Without this a finger pushed past the edge would have to travel the overshoot back
        // before the picture moved again.
        if (state == State.Pinch) lastPinchDist = PinchDistance();
        else if (state == State.Move) moveOffset = GrabOffset();
    }

    static bool Near(float a, float b) => MathF.Abs(a - b) <= 1e-6f * MathF.Max(1f, MathF.Max(MathF.Abs(a), MathF.Abs(b)));
}
