using System.Globalization;
using System.Text.Json.Nodes;

namespace GamePictureColoring;

/// <summary>
/// The picture files in the data folder: the first start of a build draws every picture, writes its level file
/// and atlas images and a manifest listing them; later starts only read them. Each build keeps its own folder
/// (pictures change with the code that draws them) and older ones are removed. Everything here runs off the
/// main thread; the caller turns the read pixels into textures.
/// </summary>
public static class PictureLibrary
{
    public const string ManifestName = "pictures.json";
    public const long MaxFileBytes = 16L * 1024 * 1024;
    public const long MaxAtlasPixels = 4096L * 4096;
    // the thumbnails' copies start this many halvings down: a thumbnail shows a picture at a tenth of its size or less
    public const int SmallLevels = 2;
    static readonly string Build = typeof(PictureLibrary).Assembly.ManifestModule.ModuleVersionId.ToString("N")[..12];
    // pictures drawn once per run of the process: a second scene start in the same run skips the drawing
    static readonly Dictionary<string, (byte[] level, List<byte[]> pngs)> s_drawn = new(StringComparer.Ordinal);
    static readonly object s_lock = new();
    // the thumbnails' masks by file, kept for the run (a few kilobytes each), so a later visit reads no atlas it does not show
    static readonly Dictionary<string, (CoverageMask small, int width, int height)> s_small = new(StringComparer.Ordinal);

    public sealed class Entry
    {
        public required string id;
        public bool locked;
        public float minZoom = 1f;
        public required byte[] level;
        /// <summary>Drawn (or taken from this run's drawing) and written by this preparing, not read from the folder.</summary>
        public bool written;
        // an atlas that is a region mask only (white at some opacity) keeps its file and a small copy for thumbnails;
        // the full mask is read when its picture is first shown: a book's sixteen atlases at once were most of the
        // game's memory. Any other atlas keeps its pixels.
        public List<(string path, int width, int height, Color32[]? pixels, CoverageMask? small, byte[]? file)> atlases = new();
    }

    public static string Root => Path.Combine(Application.persistentDataPath, "picture_coloring");
    public static string Folder => Path.Combine(Root, Build);

    /// <summary>Ids are file names and save keys: letters, digits, '_' and '-', and '/' between parts.</summary>
    public static bool ValidId(string id) =>
        id.Length is > 0 and <= 64 && id.All(c => c is (>= 'a' and <= 'z') or (>= '0' and <= '9') or '_' or '-' or '/') && !id.Contains("//") && id[0] != '/' && id[^1] != '/';

    /// <summary>
    /// Reads or draws every picture and writes the manifest. Once <paramref name="stop"/> is cancelled (the game
    /// closed) no further picture is started and nothing more is written or logged; what is done is returned.
    /// </summary>
    public static List<Entry> Prepare(IReadOnlyList<PictureDefinition> pictures, string folder, CancellationToken stop = default)
    {
        if (stop.IsCancellationRequested) return new List<Entry>();
        Directory.CreateDirectory(folder);
        SweepOldBuilds(folder);
        var manifest = new JsonArray();
        var entries = new List<Entry>();
        // the pictures drawn here share one set of working grids, dropped once the book is done
        using var scratch = RegionScratch.Lend();
        // one at a time: drawing one takes some fifteen megabytes of grids, atlases and files while it is under way,
        // and two at once raised the window's highest memory of a round by as much (this game holds it)
        foreach (var p in pictures)
        {
            if (stop.IsCancellationRequested) break;
            if (!ValidId(p.id)) { Debug.LogError($"[PictureLibrary] Picture id \"{p.id}\" is not a valid id; the picture is left out."); continue; }
            try
            {
                var entry = ReadOrDraw(p, folder);
                entries.Add(entry);
                var atlases = new JsonArray();
                foreach (var a in entry.atlases) atlases.Add(Path.GetFileName(a.path));
                manifest.Add(new JsonObject
                {
                    ["id"] = p.id, ["name"] = p.name, ["locked"] = p.locked,
                    ["min_zoom"] = p.minZoom, ["level"] = FileName(p.id) + ".bytes", ["atlases"] = atlases,
                });
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or InvalidOperationException)
            {
                if (!stop.IsCancellationRequested) Debug.LogError($"[PictureLibrary] Picture {p.id} could not be prepared: {e.Message}");
            }
        }
        if (stop.IsCancellationRequested) return entries;
        try
        {
            var path = Path.Combine(folder, ManifestName);
            File.WriteAllText(path + ".tmp", manifest.ToJsonString());
            File.Move(path + ".tmp", path, true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Debug.LogWarning($"[PictureLibrary] The manifest could not be written: {e.Message}"); }
        return entries;
    }

    static string FileName(string id) => id.Replace('/', '-');

    static Entry ReadOrDraw(PictureDefinition p, string folder)
    {
        string levelPath = Path.Combine(folder, FileName(p.id) + ".bytes");
        var entry = TryRead(p, folder, levelPath) ?? Draw(p, folder, levelPath);
        return entry;
    }

    static Entry? TryRead(PictureDefinition p, string folder, string levelPath)
    {
        if (!File.Exists(levelPath)) return null;
        var level = BoundedFile.ReadBytes(levelPath, MaxFileBytes, "picture level file");
        if (level is null) return null;
        var entry = new Entry { id = p.id, locked = p.locked, minZoom = p.minZoom, level = level };
        for (int i = 0; ; i++)
        {
            string path = AtlasPath(folder, p.id, i);
            if (!File.Exists(path)) break;
            var bytes = BoundedFile.ReadBytes(path, MaxFileBytes, "picture atlas");
            if (bytes is not null && Small(path, bytes) is { } small)
            {
                entry.atlases.Add((path, small.width, small.height, null, small.small, bytes));
                continue;
            }
            if (bytes is null || !PngCodec.TryDecode(bytes, out int w, out int h, out var px, MaxAtlasPixels))
            {
                Debug.LogWarning($"[PictureLibrary] {Path.GetFileName(path)} could not be read; drawing {p.id} again.");
                return null;
            }
            entry.atlases.Add(Atlas(path, w, h, px, bytes));
        }
        return entry.atlases.Count > 0 ? entry : null;
    }

    static string AtlasPath(string folder, string id, int i) => Path.Combine(folder, FileName(id) + "_" + i.ToString(CultureInfo.InvariantCulture) + ".png");

    static Entry Draw(PictureDefinition p, string folder, string levelPath)
    {
        (byte[] level, List<byte[]> pngs) files;
        List<AuthoredPicture.AtlasImage>? images = null;
        lock (s_lock)
        {
            if (!s_drawn.TryGetValue(p.id, out files))
            {
                var authored = RegionBuilder.Build(p.id, p.draw());
                images = authored.atlases;
                files = (PictureColoringUtils.ToBytes(authored.file), images.Select(a => Encode(a)).ToList());
                s_drawn[p.id] = files;
            }
        }
        File.WriteAllBytes(levelPath + ".tmp", files.level);
        File.Move(levelPath + ".tmp", levelPath, true);
        var entry = new Entry { id = p.id, locked = p.locked, minZoom = p.minZoom, level = files.level, written = true };
        for (int i = 0; i < files.pngs.Count; i++)
        {
            string path = AtlasPath(folder, p.id, i);
            File.WriteAllBytes(path, files.pngs[i]);
            if (images is not null) entry.atlases.Add(Atlas(path, images[i].width, images[i].height, images[i].pixels, files.pngs[i], lent: RegionScratch.Lent is not null));
            else if (PngCodec.TryDecode(files.pngs[i], out int w, out int h, out var px)) entry.atlases.Add(Atlas(path, w, h, px, files.pngs[i]));
        }
        return entry;
    }

    static byte[] Encode(AuthoredPicture.AtlasImage a) => RegionScratch.Lent is { } scratch
        ? PngCodec.Encode(a.width, a.height, a.pixels, scratch.Bytes(a.width * a.height * 4))
        : PngCodec.Encode(a.width, a.height, a.pixels);

    static (string, int, int, Color32[]?, CoverageMask?, byte[]?) Atlas(string path, int w, int h, Color32[] px, byte[] file, bool lent = false)
    {
        // lent pixels are the next picture's: an atlas that keeps its pixels keeps a copy
        if (!Texture2D.IsWhiteCoverage(px)) return (path, w, h, lent ? (Color32[])px.Clone() : px, null, null);
        var small = CoverageMask.From(px, w, h).Smaller(SmallLevels);
        lock (s_small) s_small[path] = (small, w, h);
        return (path, w, h, null, small, file);
    }

    // the thumbnails' mask of a stored atlas: kept from an earlier visit, or read once (null when it is no mask)
    static (CoverageMask small, int width, int height)? Small(string path, byte[] file)
    {
        lock (s_small) if (s_small.TryGetValue(path, out var kept)) return kept;
        if (!PngCodec.TryDecodeCoverage(file, out var mask, MaxAtlasPixels)) return null;
        var made = (mask!.Smaller(SmallLevels), mask.Width, mask.Height);
        lock (s_small) s_small[path] = made;
        return made;
    }

    /// <summary>An atlas's texture as the pictures draw it (main thread).</summary>
    internal static Texture2D AtlasTexture(Texture2D tex, string path)
    {
        tex.name = Path.GetFileName(path);
        tex.filterMode = FilterMode.Trilinear;
        tex.wrapMode = TextureWrapMode.Clamp;
        return tex;
    }

    static void SweepOldBuilds(string folder)
    {
        try
        {
            var root = Path.GetDirectoryName(Path.GetFullPath(folder));
            if (root is null || Path.GetFileName(root) != "picture_coloring") return;
            foreach (var dir in Directory.GetDirectories(root))
                if (!string.Equals(Path.GetFullPath(dir), Path.GetFullPath(folder), StringComparison.Ordinal)) Directory.Delete(dir, true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Debug.LogWarning($"[PictureLibrary] {e.Message}"); }
    }

    /// <summary>The set for the load manager, with textures made from the read pixels (main thread).</summary>
    public static ImagesData ToImagesData(List<Entry> entries, Color background)
    {
        var set = new ImagesData { BgColor = background };
        foreach (var e in entries)
        {
            var image = new ImageData { AssetFolder = e.id, isLocked = e.locked, MinZoom = e.minZoom, LevelFileData = e.level };
            foreach (var (path, w, h, px, small, file) in e.atlases)
            {
                if (small is not null)
                {
                    // the small copy spans the same picture, so the regions' atlas rectangles hold for it as they are
                    var thumb = Sprite.Create(AtlasTexture(Texture2D.FromCoverage(small), path));
                    image.Atlases.Add(new AtlasData { AssetPath = path, SmallSprite = thumb, File = file });
                    continue;
                }
                // the decoded pixels are the texture's own: a copy of every atlas at once was the game's peak of memory
                image.Atlases.Add(new AtlasData { AssetPath = path, Sprite = Sprite.Create(AtlasTexture(Texture2D.Adopt(w, h, px!), path)) });
            }
            set.SubImages.Add(image);
        }
        return set;
    }
}
