using StbImageSharp;
using StbImageWriteSharp;

namespace Engine;

/// <summary>PNG (and JPEG on read) to and from bottom-up RGBA pixels.</summary>
public static class PngCodec
{
    static ReadOnlySpan<byte> PngSignature => new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 };

    public static byte[] Encode(int width, int height, Color32[] pixels) => Encode(width, height, pixels, new byte[width * height * 4]);

    /// <summary>
    /// The same, with the rows laid out top-down in <paramref name="rows"/> (at least width x height x 4 bytes; what
    /// it held is overwritten): a caller encoding large pictures one after another lends one buffer to them all, where
    /// each picture's own was a large object left for a full collection.
    /// </summary>
    public static byte[] Encode(int width, int height, Color32[] pixels, byte[] rows)
    {
        if (rows.Length < width * height * 4) throw new ArgumentException($"{rows.Length} bytes for the rows of a {width}x{height} picture");
        var data = rows;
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

    /// <summary>Picture size from the header alone, without decoding the pixels.</summary>
    public static bool TryReadSize(byte[]? bytes, out int width, out int height)
    {
        width = height = 0;
        if (bytes is null || bytes.Length < 8) return false;
        // a PNG gives its size in its first chunk, which must be the header; read it as it stands, whatever size it claims
        if (bytes.Length >= 24 && bytes.AsSpan(0, 8).SequenceEqual(PngSignature) && bytes.AsSpan(12, 4).SequenceEqual("IHDR"u8))
        {
            long w = System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(16, 4));
            long h = System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(20, 4));
            if (w == 0 || h == 0 || w > int.MaxValue || h > int.MaxValue) return false;
            width = (int)w; height = (int)h;
            return true;
        }
        try
        {
            using var ms = new MemoryStream(bytes, writable: false);
            if (ImageInfo.FromStream(ms) is not { } info) return false;
            width = info.Width; height = info.Height;
            return width > 0 && height > 0;
        }
        catch (Exception)
        {
            return false;
        }
    }

    /// <summary>
    /// Decodes a mask picture (white at some opacity, or clear) straight to its one-byte form, without the full-colour
    /// pixels; false when it cannot be read, is larger than <paramref name="maxPixels"/>, or has any colour in it
    /// (<see cref="TryDecode"/> reads those).
    /// </summary>
    public static bool TryDecodeCoverage(byte[]? bytes, out CoverageMask? mask, long maxPixels = long.MaxValue)
    {
        mask = null;
        if (bytes is null || bytes.Length < 8) return false;
        if (maxPixels != long.MaxValue && (!TryReadSize(bytes, out int w0, out int h0) || (long)w0 * h0 > maxPixels)) return false;
        try
        {
            // grey is the weighted sum of the channels: 255 only where all three are
            var img = ImageResult.FromMemory(bytes, StbImageSharp.ColorComponents.GreyAlpha);
            int width = img.Width, height = img.Height;
            var data = img.Data;
            var chain = MipChain.NewCoverageChain(width, height, out int levels);
            for (int y = 0; y < height; y++)
            {
                int src = (height - 1 - y) * width * 2, dst = y * width;
                for (int x = 0; x < width; x++, src += 2)
                {
                    byte a = data[src + 1];
                    if (a != 0 && data[src] != 255) return false;
                    chain[dst + x] = a;
                }
            }
            mask = CoverageMask.FromLevel0(chain, width, height, levels);
            return true;
        }
        catch (Exception)
        {
            return false;
        }
    }

    /// <summary>
    /// Decodes the picture; false when it cannot be read or, with <paramref name="maxPixels"/> given, when its
    /// header asks for more pixels than that (a small file can unpack to gigabytes).
    /// </summary>
    public static bool TryDecode(byte[]? bytes, out int width, out int height, out Color32[] pixels, long maxPixels = long.MaxValue)
    {
        width = height = 0;
        pixels = Array.Empty<Color32>();
        if (bytes is null || bytes.Length < 8) return false;
        if (maxPixels != long.MaxValue && (!TryReadSize(bytes, out int w0, out int h0) || (long)w0 * h0 > maxPixels)) return false;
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
