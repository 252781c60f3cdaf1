using System.IO.Compression;

namespace Engine.Art;

/// <summary>
/// The code a kept picture's texture is made with, run once on a few pixels: decoding runs of one colour is compiled
/// fully at its first use (a couple of milliseconds), and a game's first opening after the hub warmed it paid that on
/// the main thread, inside its first textures. A worker can pay it while the app stands idle.
/// </summary>
public static class KeptPictureCode
{
    /// <summary>Decodes a few runs and inflates a few deflated bytes (pure, any thread, keeps nothing).</summary>
    public static void Prepare()
    {
        // a long run (filled as a span) and a short one (written pixel by pixel)
        PixelRuns.Decode(new uint[] { 12, 0xFF336699u, 2, 0u }, new Color32[14]);
        var packed = new MemoryStream();
        using (var z = new ZLibStream(packed, CompressionLevel.Fastest, leaveOpen: true)) z.Write(new byte[64]);
        packed.Position = 0;
        using var unz = new ZLibStream(packed, CompressionMode.Decompress);
        unz.ReadExactly(new byte[64]);
    }
}
