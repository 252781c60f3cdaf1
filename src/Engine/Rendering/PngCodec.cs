using StbImageSharp;
using StbImageWriteSharp;

namespace Engine;

/// <summary>PNG (and JPEG on read) to and from bottom-up RGBA pixels.</summary>
public static class PngCodec
{
    public static byte[] Encode(int width, int height, Color32[] pixels)
    {
        var data = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
        {
            int src = (height - 1 - y) * width, dst = y * width * 4;
            for (int x = 0; x < width; x++)
            {
                var p = pixels[src + x];
                data[dst++] = p.r; data[dst++] = p.g; data[dst++] = p.b; data[dst++] = p.a;
            }
        }
        using var ms = new MemoryStream();
        new ImageWriter().WritePng(data, width, height, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, ms);
        return ms.ToArray();
    }

    public static bool TryDecode(byte[]? bytes, out int width, out int height, out Color32[] pixels)
    {
        width = height = 0;
        pixels = Array.Empty<Color32>();
        if (bytes is null || bytes.Length < 8) return false;
        try
        {
            var img = ImageResult.FromMemory(bytes, StbImageSharp.ColorComponents.RedGreenBlueAlpha);
            width = img.Width; height = img.Height;
            pixels = new Color32[width * height];
            for (int y = 0; y < height; y++)
            {
                int src = (height - 1 - y) * width * 4, dst = y * width;
                for (int x = 0; x < width; x++, src += 4)
                    pixels[dst + x] = new Color32(img.Data[src], img.Data[src + 1], img.Data[src + 2], img.Data[src + 3]);
            }
            return true;
        }
        catch (Exception)
        {
            return false;
        }
    }
}
