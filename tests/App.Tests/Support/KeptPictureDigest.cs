using System.Runtime.InteropServices;
using System.Security.Cryptography;
using Engine.Art;

namespace App.Tests.Support;

/// <summary>Digests of pictures the run keeps, for tests holding a game's pictures to their pixels.</summary>
public static class KeptPictureDigest
{
    /// <summary>"WxH" and the start of a hash of the kept pixels under each key (each must be kept already).</summary>
    public static string[] Of(IEnumerable<string> keys)
    {
        var digests = new List<string>();
        foreach (var key in keys)
        {
            var p = PaintedPictures.Paint(key, () => throw new InvalidOperationException($"'{key}' was not painted"));
            digests.Add($"{p.width}x{p.height} " + Convert.ToHexString(SHA256.HashData(MemoryMarshal.AsBytes(p.CopyPixels().AsSpan())))[..16]);
        }
        return digests.ToArray();
    }

    /// <summary>One SHA-1 over the pixels of the textures on show, in the order given, in hex.</summary>
    public static string OfShown(IEnumerable<Texture2D> shown)
    {
        using var sha = IncrementalHash.CreateHash(HashAlgorithmName.SHA1);
        foreach (var t in shown) sha.AppendData(MemoryMarshal.AsBytes(t.RawPixels.AsSpan()));
        return Convert.ToHexString(sha.GetHashAndReset());
    }
}
