using Vantor.Games.Grid;

namespace Vantor.Game9;

public sealed partial class PlayerBall
{
    /// <summary>
    /// Each direction a swipe names is tried at once, so the second word of a diagonal finds the ball
    /// already moving and is dropped, and a swipe that ends while the ball rolls is lost.
    /// </summary>
    void ReadSwipe()
    {
        if (Input.GetKeyDown(KeyCode.UpArrow)) AttemptMove(GridSlide.Up);
        if (Input.GetKeyDown(KeyCode.DownArrow)) AttemptMove(GridSlide.Down);
        if (Input.GetKeyDown(KeyCode.LeftArrow)) AttemptMove(GridSlide.Left);
        if (Input.GetKeyDown(KeyCode.RightArrow)) AttemptMove(GridSlide.Right);
        if (Input.GetMouseButtonDown(0))
        {
            _pressed = true;
            firstPressPos = new Vector2(Input.mousePosition.X, Input.mousePosition.Y);
        }
        if (!Input.GetMouseButtonUp(0) || !_pressed) return;
        _pressed = false;
        secondPressPos = new Vector2(Input.mousePosition.X, Input.mousePosition.Y);
        var d = secondPressPos - firstPressPos;
        currentSwipe = d.Length() > 1e-5f ? Vector2.Normalize(d) : Vector2.Zero;
        if (d.Length() < minSwipePixels) return;
        foreach (var w in GridSwipe.Read(firstPressPos, secondPressPos)) AttemptMove(w);
    }
}
