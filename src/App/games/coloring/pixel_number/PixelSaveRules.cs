namespace Vantor.Games.PixelNumber;

/// <summary>
/// Reads the saved document and the advert-unlock flags against the picture table. Records are matched by
/// id: unknown ids and repeats are dropped, missing pictures get a new record at the end in table order; the
/// flags always hold one entry per picture. Text that cannot be read is reported and taken as the default.
/// </summary>
public sealed class PixelSaveRules
{
    public const string Key2D = "PixelNumber2D";
    public const string Default2DFlags = "true, false, false, false, false, false";
    public const string DefaultFlags = "true, false, false, false, false, false, false, false, false, false, false, false";

    public sealed class Result
    {
        public PixelNumberGame document = new();
        public bool[] unlocked = Array.Empty<bool>();
        /// <summary>The document differs from what was stored (or nothing was) and should be written.</summary>
        public bool storeDocument;
        /// <summary>The flags differ from what was stored and should be written.</summary>
        public bool storeFlags;
        public readonly List<string> problems = new();
    }

    public static string DefaultFlagsFor(string key) => key == Key2D ? Default2DFlags : DefaultFlags;

    public static Result Read(string key, IReadOnlyList<string> tableIds, string? documentText, string? flagText)
    {
        var r = new Result();
        var defaults = ParseFlags(DefaultFlagsFor(key), null, r.problems);
        bool flagsStored = flagText is not null;
        var flags = flagsStored ? ParseFlags(flagText!, defaults, r.problems) : defaults;

        if (documentText is null)
        {
            r.document = new PixelNumberGame();
            r.storeDocument = true;
        }
        else if (PixelSaveText.TryRead(documentText, out var doc, out var error))
        {
            r.document = doc!;
            r.document.pixelNumberDatas ??= new List<PixelNumberData>();
        }
        else
        {
            r.problems.Add($"[XepHinhSo] saved game under \"{key}\" could not be read ({error}); starting from the defaults");
            r.document = new PixelNumberGame();
            r.storeDocument = true;
        }

        var known = new HashSet<string>(tableIds);
        var kept = new List<PixelNumberData>();
        var seen = new HashSet<string>();
        foreach (var rec in r.document.pixelNumberDatas)
        {
            if (rec is null || rec.id is null || !known.Contains(rec.id) || !seen.Add(rec.id)) { r.storeDocument = true; continue; }
            kept.Add(rec);
        }
        foreach (var id in tableIds)
        {
            if (seen.Add(id)) { kept.Add(new PixelNumberData { id = id }); r.storeDocument = true; }
        }
        r.document.pixelNumberDatas = kept;

        var padded = new bool[tableIds.Count];
        for (int i = 0; i < padded.Length; i++) padded[i] = i < flags.Count ? flags[i] : (i < defaults.Count && defaults[i]);
        r.unlocked = padded;
        // a stored list that was short, long or unreadable in places is written back in full
        r.storeFlags = flagsStored && (flags.Count != padded.Length || r.problems.Count > 0);
        // a document that grew takes its flags along, as they are read against the same table
        if (r.storeDocument && documentText is not null) r.storeFlags = true;
        return r;
    }

    /// <summary>Flags as stored: "True, False, ..." (any letter case and spacing is read back).</summary>
    public static string WriteFlags(IEnumerable<bool> flags) => string.Join(", ", flags.Select(f => f ? "True" : "False"));

    static List<bool> ParseFlags(string text, List<bool>? defaults, List<string> problems)
    {
        var list = new List<bool>();
        if (string.IsNullOrWhiteSpace(text)) return list;
        var parts = text.Replace(" ", "").Split(',');
        for (int i = 0; i < parts.Length; i++)
        {
            if (bool.TryParse(parts[i], out bool b)) { list.Add(b); continue; }
            bool fallback = defaults is not null && i < defaults.Count && defaults[i];
            problems.Add($"[XepHinhSo] unlock flag {i} reads \"{parts[i]}\"; taken as {fallback}");
            list.Add(fallback);
        }
        return list;
    }
}
