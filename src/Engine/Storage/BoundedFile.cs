using System.Text;

namespace Engine;

/// <summary>
/// Reads a whole file only when it is of a reasonable size. Files read at start come from the data folder, where
/// anything can end up: a runaway or hostile file of many megabytes would otherwise be read, decoded and kept in
/// memory on every start. A file over the limit is refused with a logged error and the caller goes on as if it
/// were missing.
/// </summary>
public static class BoundedFile
{
    public const long KiB = 1024, MiB = 1024 * 1024;

    /// <summary>The file's bytes, or null (logged) when it is larger than <paramref name="maxBytes"/>.</summary>
    /// <exception cref="IOException">The file could not be read, as with <see cref="File.ReadAllBytes"/>.</exception>
    public static byte[]? ReadBytes(string path, long maxBytes, string what)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        long length = stream.Length;
        if (length > maxBytes)
        {
            Debug.LogError($"{what} '{path}' is {Size(length)}, more than the {Size(maxBytes)} allowed; it was not read.");
            return null;
        }
        var bytes = new byte[length];
        stream.ReadExactly(bytes);
        return bytes;
    }

    /// <summary>The file's text (UTF-8 unless a byte order mark says otherwise), or null (logged) when it is too large.</summary>
    public static string? ReadText(string path, long maxBytes, string what)
    {
        var bytes = ReadBytes(path, maxBytes, what);
        if (bytes is null) return null;
        using var reader = new StreamReader(new MemoryStream(bytes), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    /// <summary>Whether the file is over the limit, without reading it (logged when it is).</summary>
    public static bool TooLarge(string path, long maxBytes, string what)
    {
        long length = new FileInfo(path).Length;
        if (length <= maxBytes) return false;
        Debug.LogError($"{what} '{path}' is {Size(length)}, more than the {Size(maxBytes)} allowed; it was not read.");
        return true;
    }

    static string Size(long bytes) =>
        bytes >= MiB ? FormattableString.Invariant($"{bytes / (double)MiB:0.#} MB")
        : bytes >= KiB ? FormattableString.Invariant($"{bytes / (double)KiB:0.#} KB")
        : FormattableString.Invariant($"{bytes} bytes");
}
