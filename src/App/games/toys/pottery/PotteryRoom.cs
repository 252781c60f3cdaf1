using Vantor.Kit;

namespace Vantor.Games.Pottery;

/// <summary>The studio both pottery toys stand in: a warm light with a green fill, and an olive wall.</summary>
public static class PotteryRoom
{
    public static readonly Color Background = Color.Hex("#C2CFB0");

    /// <summary>Paints and synthesises what both wheels open with, before the first visit (pure: any thread).</summary>
    public static void Prepare() => Parallel.Invoke(PotteryArt.Prepare, PotterySounds.KeepAhead);

    /// <summary>
    /// Paints on workers, side by side, what a wheel opens with and the run has not painted yet, while the caller
    /// builds the rest; wait for it before the glaze row. (The wheel's loops, silent at the opening, are made behind it.)
    /// </summary>
    public static Task MakeAhead() => Task.Run(PotteryArt.Prepare);

    /// <summary>Lights the studio around the placed camera of <paramref name="stage"/> and stands the wall at <paramref name="wallAt"/>.</summary>
    public static Stage Studio(Stage stage, Vector3 wallAt, Vector2 wallSize)
        => stage.Trilight(Color.Hex("#F3F6EA") * 0.62f, Color.Hex("#FFF2E4") * 0.5f, Color.Hex("#E6E0D4") * 0.4f)
            .Light("Key Light", Color.Hex("#FFF6EA"), 1.05f, new Vector3(30f, 28f, 0f), shadowStrength: 0.3f)
            .Light("Fill Light", Color.Hex("#E6F0DA"), 0.35f, new Vector3(10f, -130f, 0f))
            // an olive studio wall: the orange clay is its complement and stands out of it
            .Wall(wallAt, wallSize, Color.Hex("#9FB28A"), Color.Hex("#E5EBD9"), receiveShadows: true, unlit: true);
}
