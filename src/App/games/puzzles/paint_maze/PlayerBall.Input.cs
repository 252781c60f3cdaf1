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
        foreach (var (key, word) in GridSwipe.Arrows) if (Input.GetKeyDown(key)) AttemptMove(word);
        var words = GridSwipe.ReadOpen(ref _pressed, ref firstPressPos, ref secondPressPos, ref currentSwipe, minSwipePixels);
        if (words != null) foreach (var w in words) AttemptMove(w);
    }
}
