namespace Vantor.Kit;

/// <summary>
/// Whether the pointer is over an element of the "UI" layer, asked at most once a frame however many
/// components want to know, and only while a finger or button is down, going down or coming up, or the
/// wheel turns (with nothing pressed there is no touch to keep away from the buttons).
/// </summary>
public static class PointerOverUI
{
    static int s_frame = -1;
    static bool s_over;

    public static bool Now
    {
        get
        {
            if (!Input.GetMouseButton(0) && !Input.GetMouseButtonDown(0) && !Input.GetMouseButtonUp(0) && Input.touchCount == 0
                && Input.mouseScrollDelta == Vector2.Zero) return false;
            if (Time.frameCount != s_frame)
            {
                s_frame = Time.frameCount;
                s_over = Utility.IsPointerOverUIElement();
            }
            return s_over;
        }
    }
}
