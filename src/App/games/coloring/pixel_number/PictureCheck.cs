using Engine.Voxels;

namespace Vantor.Games.PixelNumber;

/// <summary>
/// What a picture must be to be played: small enough for the blocks and no more numbers than the atlas shows;
/// and the picture that opens the book, which carries the first-visit tutorial, must have a number 2 with
/// enough pieces for its tap and its hold-and-drag steps.
/// </summary>
public static class PictureCheck
{
    /// <summary>The palette index the tutorial asks for: the swatch the player sees labelled 2.</summary>
    public const int TutorialNumber = 1, TutorialPieces = 5;

    public static bool Accepts(Texture2D picture, float tolerance, out string why)
    {
        var seen = new List<Color>();
        for (int y = 0; y < picture.height; y++)
            for (int x = 0; x < picture.width; x++)
            {
                var c = picture.GetPixel(x, y);
                if (c.a <= 0f || ColorExtensionMethod.IndexOfSame(seen, c, tolerance) >= 0) continue;
                seen.Add(c);
            }
        if (seen.Count > BlockLayout.MaxNumbers)
        {
            why = $"picture {picture.name} has {seen.Count} colours; at most {BlockLayout.MaxNumbers} can carry a number";
            return false;
        }
        if (seen.Count == 0) { why = $"picture {picture.name} has no pixels to paint"; return false; }
        why = "";
        return true;
    }

    /// <summary>Pieces per number as a picture is numbered: bottom row first, left to right.</summary>
    public static List<int> NumberSizes(Texture2D picture, float tolerance)
    {
        var colours = new List<Color>();
        var sizes = new List<int>();
        for (int y = 0; y < picture.height; y++)
            for (int x = 0; x < picture.width; x++)
            {
                var c = picture.GetPixel(x, y);
                if (c.a > 0f) Count(colours, sizes, c, tolerance);
            }
        return sizes;
    }

    /// <summary>Cubes per number of a voxel model: closed cubes dropped, the rest in cube order.</summary>
    public static List<int> NumberSizes(VoxelGrid grid, float tolerance)
    {
        var colours = new List<Color>();
        var sizes = new List<int>();
        for (int i = 0; i < grid.Count; i++)
            if (VoxelRay.FirstOpenSide(grid, grid.Cells[i]) >= 0) Count(colours, sizes, grid.Colours[i], tolerance);
        return sizes;
    }

    static void Count(List<Color> colours, List<int> sizes, Color c, float tolerance)
    {
        int k = ColorExtensionMethod.IndexOfSame(colours, c, tolerance);
        if (k < 0) { colours.Add(c); sizes.Add(1); }
        else sizes[k]++;
    }

    /// <summary>Whether a picture numbered so can carry the tutorial (one tap, then four more pieces of number 2).</summary>
    public static bool ServesTutorial(IReadOnlyList<int> numberSizes) =>
        numberSizes.Count > TutorialNumber && numberSizes[TutorialNumber] >= TutorialPieces;

    /// <summary>
    /// Moves the first picture that can carry the tutorial to the front (the rest keep their order), logging
    /// each one it passes over; with none that can, the order stays and the fault is logged.
    /// </summary>
    public static void PutTutorialPictureFirst<T>(List<T> table, Func<T, bool> serves, Func<T, string> name)
    {
        // a plain loop: the list's own search over a table of tuples is compiled at its first call, in a cold opening
        int at = -1;
        for (int i = 0; i < table.Count && at < 0; i++) if (serves(table[i])) at = i;
        if (at == 0 || table.Count == 0) return;
        if (at < 0)
        {
            Debug.LogError($"[XepHinhSo] no picture has {TutorialPieces} pieces of number {TutorialNumber + 1} for the tutorial; {name(table[0])} opens the book");
            return;
        }
        for (int i = 0; i < at; i++) Debug.LogError($"[XepHinhSo] {name(table[i])} cannot open the book: it has too few pieces of number {TutorialNumber + 1} for the tutorial");
        var first = table[at];
        table.RemoveAt(at);
        table.Insert(0, first);
    }
}
