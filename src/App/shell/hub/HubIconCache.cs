using System.Globalization;

namespace Vantor;

/// <summary>
/// Painted hub icons kept as pictures in the data folder, so only the first start of a build paints them. Each build
/// keeps its own folder (icons change with the code that paints them); folders of older builds are removed.
/// A picture that cannot be read is painted again.
/// </summary>
public static class HubIconCache
{
    static readonly string Build = typeof(HubIconCache).Assembly.ManifestModule.ModuleVersionId.ToString("N")[..12];
    static readonly List<Task> s_writes = new();

    /// <summary>Icons are painted at a few hundred pixels a side; a cached picture far larger is not ours.</summary>
    public const int MaxSide = 1024;
    public const long MaxFileBytes = BoundedFile.MiB;
    static bool s_swept;

    // the folder's pictures by scene, listed once rather than searched for each of the hub's icons
    static readonly object s_indexLock = new();
    static string? s_indexFolder;
    static Dictionary<string, string>? s_index;

    // an engine reset is a new run of the app, which looks over the folder again
    static HubIconCache() => FrameHooks.Reset.Add(() => { s_swept = false; ForgetIndex(); });

    static void ForgetIndex()
    {
        lock (s_indexLock) { s_index = null; s_indexFolder = null; }
    }

    /// <summary>The cached picture of each scene, by the part of its file name before the '@'.</summary>
    static Dictionary<string, string>? Index()
    {
        var folder = Folder;
        lock (s_indexLock)
        {
            if (s_index is not null && s_indexFolder == folder) return s_index;
            if (!Directory.Exists(folder)) return null;
            var index = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var file in Directory.EnumerateFiles(folder, "*.png"))
            {
                var name = Path.GetFileName(file);
                int at = name.LastIndexOf('@');
                if (at > 0) index.TryAdd(name[..at], file);
            }
            s_index = index;
            s_indexFolder = folder;
            return index;
        }
    }

    static string Root => Path.Combine(Application.persistentDataPath, "icon_cache");
    static string Folder => Path.Combine(Root, Build);

    // scene names come from the catalogue, but a file name is built from them, so anything odd is replaced
    static string FileFor(string sceneName, float ppu) =>
        Path.Combine(Folder, new string(sceneName.Select(ch => char.IsLetterOrDigit(ch) || ch == '_' ? ch : '-').ToArray())
            + "@" + ppu.ToString("0.###", CultureInfo.InvariantCulture) + ".png");

    /// <summary>The icon from the cache, or painted by <paramref name="paint"/> and written to the cache in the background.</summary>
    public static Sprite? Get(string sceneName, Func<Sprite?> paint)
    {
        var known = Load(sceneName);
        if (known is not null) return known;
        var sprite = paint();
        if (sprite is not null) Store(sceneName, sprite);
        return sprite;
    }

    static Sprite? Load(string sceneName)
    {
        if (Find(sceneName) is not { } found) return null;
        try
        {
            var tex = new Texture2D(2, 2) { name = sceneName + " Icon", filterMode = FilterMode.Bilinear, wrapMode = TextureWrapMode.Clamp };
            if (ReadPicture(found.file) is not { } bytes || !tex.LoadImage(bytes, (long)MaxSide * MaxSide))
            {
                Debug.LogWarning($"Hub icon cache: {Path.GetFileName(found.file)} could not be read; painting it again.");
                return null;
            }
            return Sprite.Create(tex, found.ppu);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"Hub icon cache: {e.Message}");
            return null;
        }
    }

    /// <summary>The cached picture of a scene's icon and its pixels per unit, or null when there is none.</summary>
    public static (string file, float ppu)? Find(string sceneName)
    {
        try
        {
            var stem = Path.GetFileName(FileFor(sceneName, 1f));
            stem = stem[..stem.LastIndexOf('@')];
            if (Index() is not { } index || !index.TryGetValue(stem, out var file)) return null;
            var name = Path.GetFileNameWithoutExtension(file);
            if (!float.TryParse(name[(name.LastIndexOf('@') + 1)..], NumberStyles.Float, CultureInfo.InvariantCulture, out float ppu) || ppu <= 0f)
                return null;
            return (file, ppu);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"Hub icon cache: {e.Message}");
            return null;
        }
    }

    /// <summary>The picture's size from its PNG header alone (no decoding); false when the header is not a sane PNG one.</summary>
    public static bool PngSize(string file, out int width, out int height)
    {
        width = height = 0;
        try
        {
            Span<byte> head = stackalloc byte[24];
            using var f = File.OpenRead(file);
            if (f.ReadAtLeast(head, 24, throwOnEndOfStream: false) < 24) return false;
            if (head[0] != 0x89 || head[1] != (byte)'P' || head[2] != (byte)'N' || head[3] != (byte)'G') return false;
            width = System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(head[16..]);
            height = System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(head[20..]);
            // a picture far larger than an icon is not ours: it is painted again rather than decoded
            return width is > 0 and <= MaxSide && height is > 0 and <= MaxSide;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return false; }
    }

    /// <summary>The cached file's bytes (any thread), or null when it is no picture of an icon's size.</summary>
    public static byte[]? ReadBytes(string file) => ReadPicture(file);

    /// <summary>Writes a painted icon to the cache in the background.</summary>
    public static void Store(string sceneName, Sprite sprite)
    {
        var tex = sprite.texture;
        if (tex is null || sprite.rect.width != tex.width || sprite.rect.height != tex.height) return;
        var pixels = (Color32[])tex.RawPixels.Clone();
        int w = tex.width, h = tex.height;
        var file = FileFor(sceneName, sprite.pixelsPerUnit);
        var folder = Folder;
        bool sweep = !s_swept;
        s_swept = true;
        lock (s_writes)
            s_writes.Add(Task.Run(() =>
            {
                try
                {
                    if (sweep) SweepOlderBuilds();
                    Directory.CreateDirectory(folder);
                    var tmp = file + ".tmp";
                    File.WriteAllBytes(tmp, PngCodec.Encode(w, h, pixels));
                    File.Move(tmp, file, overwrite: true);
                    ForgetIndex();
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    Debug.LogWarning($"Hub icon cache: {e.Message}");
                }
            }));
    }

    static void SweepOlderBuilds()
    {
        if (!Directory.Exists(Root)) return;
        foreach (var dir in Directory.GetDirectories(Root))
            if (Path.GetFileName(dir) != Build) Directory.Delete(dir, recursive: true);
    }

    /// <summary>Waits for the pictures still being written (tests, and the app before it quits).</summary>
    public static void Flush()
    {
        Task[] pending;
        lock (s_writes) { pending = s_writes.ToArray(); s_writes.Clear(); }
        Task.WaitAll(pending);
    }

    /// <summary>
    /// A cached picture's bytes, or null (logged) when the file or the picture it holds is far larger than an
    /// icon: decoding it would take hundreds of megabytes.
    /// </summary>
    public static byte[]? ReadPicture(string file)
    {
        var bytes = BoundedFile.ReadBytes(file, MaxFileBytes, "Hub icon cache picture");
        if (bytes is null) return null;
        if (PngCodec.TryReadSize(bytes, out int w, out int h) && (w > MaxSide || h > MaxSide))
        {
            Debug.LogError($"Hub icon cache: {Path.GetFileName(file)} is {w} x {h} pixels, more than {MaxSide} a side.");
            return null;
        }
        return bytes;
    }
}
