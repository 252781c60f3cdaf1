using System.Text.Json;
using System.Text.Json.Serialization;

namespace Engine;

/// <summary>
/// Small saved documents as JSON text: written compact, members in declaration order (public fields and
/// properties); read tolerantly — names in any letter case, comments and trailing commas allowed, numbers
/// given as strings accepted, unknown members ignored and missing ones left at their defaults.
/// </summary>
public static class JsonText
{
    static readonly JsonSerializerOptions s_options = new()
    {
        IncludeFields = true,
        WriteIndented = false,
        PropertyNameCaseInsensitive = true,
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
    };

    /// <summary>The document as one line of compact JSON.</summary>
    public static string Write<T>(T value) => JsonSerializer.Serialize(value, s_options);

    /// <summary>
    /// Reads a document; false with the reason when the text is empty, not JSON, or not of the document's
    /// shape (the value is then null and the caller keeps its defaults).
    /// </summary>
    public static bool TryRead<T>(string? text, out T? value, out string error) where T : class
    {
        value = null;
        if (string.IsNullOrWhiteSpace(text)) { error = "empty text"; return false; }
        try
        {
            value = JsonSerializer.Deserialize<T>(text, s_options);
            if (value is null) { error = "the text holds null"; return false; }
            error = "";
            return true;
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or ArgumentException)
        {
            error = e.Message;
            return false;
        }
    }
}
