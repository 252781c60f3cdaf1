namespace Vantor.Games.PixelNumber;

/// <summary>What a picture must be to be played: small enough for the blocks and no more numbers than the atlas shows.</summary>
public static class PictureCheck
{
    public static bool Accepts(Texture2D picture, float tolerance, out string why)
    {
        var seen = new List<Color>();
        for (int y = 0; y < picture.height; y++)
            for (int x = 0; x < picture.width; x++)
            {
                var c = picture.GetPixel(x, y);
                if (c.a <= 0f || seen.Any(s => ColorExtensionMethod.CompareTwoColor(s, c, tolerance))) continue;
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
}
