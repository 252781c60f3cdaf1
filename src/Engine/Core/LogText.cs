namespace Engine;

/// <summary>
/// Keeps values pasted into log lines to a readable length: a damaged or hostile file can hold megabytes in
/// one value, and the log is written on every start.
/// </summary>
public static class LogText
{
    /// <summary>Longest message the log writes whole.</summary>
    public const int MaxMessageChars = 8 * 1024;

    /// <summary>The text, or its first <paramref name="max"/> characters and a note of how many were left out.</summary>
    public static string Cap(string? text, int max = MaxMessageChars)
    {
        if (text is null) return "";
        if (max < 0) max = 0;
        if (text.Length <= max) return text;
        int keep = max;
        // never split a surrogate pair: half of one cannot be written as UTF-8
        if (keep > 0 && char.IsHighSurrogate(text[keep - 1])) keep--;
        return $"{text[..keep]}... ({text.Length - keep} more characters)";
    }
}
