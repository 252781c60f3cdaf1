namespace Vantor.Kit;

/// <summary>
/// A toy's saved list of unlocked items: one flag per item, written as "True"/"False" joined by ", ".
/// Reading forgives blanks and letter case; a piece that is neither word is logged and read as locked,
/// and item 0 stays unlocked whatever the store says, because it is always free.
/// </summary>
public sealed class UnlockList
{
    public const string Separator = ", ";

    readonly string _key;
    readonly string _default;
    readonly int _itemCount;
    readonly bool _padded, _flushed;
    readonly List<bool> _flags = new();

    /// <param name="key">Preferences key of the list.</param>
    /// <param name="itemCount">Items of the picker.</param>
    /// <param name="defaultLiteral">The stored form used when the key is absent; built from the count when null.</param>
    /// <param name="padded">Extend a short list with locked flags up to the item count.</param>
    /// <param name="flushed">Flush the store after every write.</param>
    public UnlockList(string key, int itemCount, string? defaultLiteral = null, bool padded = true, bool flushed = true)
    {
        _key = key;
        _itemCount = Math.Max(0, itemCount);
        _default = defaultLiteral ?? BuildDefault(_itemCount);
        _padded = padded;
        _flushed = flushed;
    }

    public string Key => _key;
    public IReadOnlyList<bool> Flags => _flags;
    public int Count => _flags.Count;

    public bool IsUnlocked(int index) => index >= 0 && index < _flags.Count && _flags[index];

    /// <summary>"true" followed by ", false" once for every further item.</summary>
    public static string BuildDefault(int itemCount)
    {
        var sb = new System.Text.StringBuilder("true");
        for (int i = 1; i < itemCount; i++) sb.Append(", false");
        return sb.ToString();
    }

    /// <summary>The flags of a stored string; unreadable pieces are logged and count as locked.</summary>
    public static List<bool> Parse(string? stored, string? context = null)
    {
        var result = new List<bool>();
        if (string.IsNullOrEmpty(stored)) return result;
        var compact = new string(stored.Where(c => !char.IsWhiteSpace(c)).ToArray());
        if (compact.Length == 0) return result;
        int readable = 0;
        foreach (var piece in compact.Split(','))
        {
            if (bool.TryParse(piece, out var flag)) { result.Add(flag); readable++; continue; }
            Debug.LogError($"Unlock list {context ?? ""}: '{piece}' is not true or false; read as locked.");
            result.Add(false);
        }
        // nothing in it could be read: it is no list at all, and the caller falls back to its default
        if (readable == 0) result.Clear();
        return result;
    }

    /// <summary>The stored form of the flags.</summary>
    public static string Format(IEnumerable<bool> flags) => string.Join(Separator, flags.Select(f => f ? "True" : "False"));

    /// <summary>Reads the stored list (the default when absent), padding it when the game pads.</summary>
    public IReadOnlyList<bool> Load()
    {
        _flags.Clear();
        _flags.AddRange(Parse(PlayerPrefs.GetString(_key, _default), _key));
        if (_flags.Count == 0) _flags.AddRange(Parse(_default, _key));
        if (_padded) while (_flags.Count < _itemCount) _flags.Add(false);
        if (_flags.Count > 0 && !_flags[0]) _flags[0] = true;
        return _flags;
    }

    /// <summary>Sets one flag (growing the list when needed) and, unless told otherwise, saves.</summary>
    public void Unlock(int index, bool save = true)
    {
        if (index < 0) return;
        while (_flags.Count <= index) _flags.Add(false);
        _flags[index] = true;
        if (save) Save();
    }

    public void Save()
    {
        PlayerPrefs.SetString(_key, Format(_flags));
        if (_flushed) PlayerPrefs.Save();
    }
}
