using Vantor.Kit;

namespace PopIt4;

/// <summary>
/// What every pop-it scene stands on: a camera facing the board, a warm key light, a soft shadow behind the board
/// on a backdrop in the game's own colours, the touch detector and the screen with the back button.
/// </summary>
public static class PopItRoom
{
    /// <summary>Where the middle of a board stands: raised over a picker row, or in the middle of the screen.</summary>
    public static readonly Vector3 BoardCentre = new(0f, 0.45f, 0f), BoardMiddle = new(0f, 0f, 0f);

    public static Stage Open(Color top, Color bottom, out TouchDetector3D detector)
    {
        var stage = Stage.Perspective(Color.Lerp(top, bottom, 0.5f), 36f, near: 0.3f, far: 60f)
            .At(new Vector3(0f, 2.6f, -15.2f), new Vector3(0f, 0.05f, 0f))
            // the room takes the backdrop's colour, and is kept dim enough that a popped hollow reads dark beside a dome
            .Trilight(Color.Lerp(top, Color.white, 0.55f) * 0.5f,
                Color.Lerp(Color.Lerp(top, bottom, 0.5f), Color.white, 0.6f) * 0.4f,
                Color.Lerp(bottom, Color.white, 0.5f) * 0.3f)
            // from the upper left, a little in front: every dome shades its lower right and every hollow its upper left
            .Light("Key Light", Color.Hex("#FFF6EC"), 1.05f, new Vector3(38f, 26f, 0f), shadowStrength: 0.45f)
            .Wall(new Vector3(0f, 0.6f, 3.2f), new Vector2(18f, 26f), top, bottom);
        detector = new GameObject("Touch Detector").AddComponent<TouchDetector3D>();
        detector.cam = stage.Camera;
        return stage.WithScreen();
    }

    /// <summary>A soft shadow on the wall right behind a board <paramref name="size"/> across, standing at <paramref name="at"/>.</summary>
    public static void BoardShadow(Vector3 at, Vector2 size)
        => WallShadow.Add("Board Shadow", null, at + new Vector3(0.14f, -0.22f, PopItBoards.Thickness * 0.5f + 0.3f), size * 1.45f, 0.42f);
}
