using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Vantor.Games.PixelNumber;

/// <summary>
/// The saved documents as JSON text, written and read as the engine's <see cref="JsonText"/> does (compact, members in
/// declaration order; names in any letter case, comments and trailing commas allowed, numbers given as strings taken,
/// unknown members skipped, missing ones left at their defaults), but by hand over the plain JSON reader and writer:
/// the serializer's first use in a run compiles some seventy methods, which held up a first visit by 20 ms and more.
/// </summary>
public static class PixelSaveText
{
    static readonly JsonReaderOptions s_reading = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    public static string Write(PixelNumberGame game) => Written(w =>
    {
        w.WriteStartObject();
        w.WriteNumber("hintCount", game.hintCount);
        w.WriteNumber("bombCount", game.bombCount);
        w.WriteNumber("paintCount", game.paintCount);
        w.WriteBoolean("hasTutorial2D", game.hasTutorial2D);
        w.WriteBoolean("hasTutorial3D", game.hasTutorial3D);
        w.WritePropertyName("pixelNumberDatas");
        if (game.pixelNumberDatas is null) w.WriteNullValue();
        else
        {
            w.WriteStartArray();
            foreach (var d in game.pixelNumberDatas)
            {
                if (d is null) { w.WriteNullValue(); continue; }
                w.WriteStartObject();
                if (d.id is null) w.WriteNull("id"); else w.WriteString("id", d.id);
                w.WriteBoolean("isPaited", d.isPaited);
                w.WriteBoolean("isFree", d.isFree);
                w.WriteEndObject();
            }
            w.WriteEndArray();
        }
        w.WriteEndObject();
    });

    public static string Write(IReadOnlyList<string> ids) => Written(w =>
    {
        w.WriteStartArray();
        foreach (var id in ids)
            if (id is null) w.WriteNullValue(); else w.WriteStringValue(id);
        w.WriteEndArray();
    });

    static string Written(Action<Utf8JsonWriter> write)
    {
        var buffer = new ArrayBufferWriter<byte>(256);
        using (var w = new Utf8JsonWriter(buffer)) write(w);
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>Reads a saved game; false with the reason when the text is empty, not JSON, or not of the document's shape.</summary>
    public static bool TryRead(string? text, out PixelNumberGame? game, out string error)
    {
        PixelNumberGame? read = null;
        bool ok = Read(text, out error, (ref Utf8JsonReader r) =>
        {
            if (r.TokenType == JsonTokenType.Null) return false;
            read = ReadGame(ref r);
            return true;
        });
        game = ok ? read : null;
        return ok;
    }

    /// <summary>Reads a list of ids (null entries kept as null); false with the reason as <see cref="TryRead(string?, out PixelNumberGame?, out string)"/>.</summary>
    public static bool TryReadIds(string? text, out List<string?>? ids, out string error)
    {
        List<string?>? read = null;
        bool ok = Read(text, out error, (ref Utf8JsonReader r) =>
        {
            if (r.TokenType == JsonTokenType.Null) return false;
            Expect(ref r, JsonTokenType.StartArray);
            read = new List<string?>();
            while (Next(ref r) != JsonTokenType.EndArray) read.Add(ReadString(ref r));
            return true;
        });
        ids = ok ? read : null;
        return ok;
    }

    delegate bool Root(ref Utf8JsonReader reader);

    static bool Read(string? text, out string error, Root root)
    {
        if (string.IsNullOrWhiteSpace(text)) { error = "empty text"; return false; }
        try
        {
            var r = new Utf8JsonReader(Encoding.UTF8.GetBytes(text), s_reading);
            if (!r.Read()) throw new JsonException("the text holds no value");
            if (!root(ref r)) { error = "the text holds null"; return false; }
            // (a second value after the document is refused by the reader itself)
            if (r.Read()) throw new JsonException("more than one value");
            error = "";
            return true;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException or OverflowException)
        {
            error = e.Message;
            return false;
        }
    }

    static PixelNumberGame ReadGame(ref Utf8JsonReader r)
    {
        Expect(ref r, JsonTokenType.StartObject);
        var g = new PixelNumberGame();
        while (Next(ref r) != JsonTokenType.EndObject)
        {
            string name = r.GetString()!;
            Next(ref r);
            if (Is(name, "hintCount")) g.hintCount = ReadInt(ref r);
            else if (Is(name, "bombCount")) g.bombCount = ReadInt(ref r);
            else if (Is(name, "paintCount")) g.paintCount = ReadInt(ref r);
            else if (Is(name, "hasTutorial2D")) g.hasTutorial2D = ReadBool(ref r);
            else if (Is(name, "hasTutorial3D")) g.hasTutorial3D = ReadBool(ref r);
            else if (Is(name, "pixelNumberDatas")) g.pixelNumberDatas = ReadRecords(ref r)!;
            else r.Skip();
        }
        return g;
    }

    static List<PixelNumberData>? ReadRecords(ref Utf8JsonReader r)
    {
        if (r.TokenType == JsonTokenType.Null) return null;
        Expect(ref r, JsonTokenType.StartArray);
        var list = new List<PixelNumberData>();
        while (Next(ref r) != JsonTokenType.EndArray)
        {
            if (r.TokenType == JsonTokenType.Null) { list.Add(null!); continue; }
            Expect(ref r, JsonTokenType.StartObject);
            var d = new PixelNumberData();
            while (Next(ref r) != JsonTokenType.EndObject)
            {
                string name = r.GetString()!;
                Next(ref r);
                if (Is(name, "id")) d.id = ReadString(ref r)!;
                else if (Is(name, "isPaited")) d.isPaited = ReadBool(ref r);
                else if (Is(name, "isFree")) d.isFree = ReadBool(ref r);
                else r.Skip();
            }
            list.Add(d);
        }
        return list;
    }

    static bool Is(string name, string member) => string.Equals(name, member, StringComparison.OrdinalIgnoreCase);

    static JsonTokenType Next(ref Utf8JsonReader r)
    {
        if (!r.Read()) throw new JsonException("the text ends inside the document");
        return r.TokenType;
    }

    static void Expect(ref Utf8JsonReader r, JsonTokenType token)
    {
        if (r.TokenType != token) throw new JsonException($"{token} expected, {r.TokenType} found");
    }

    static int ReadInt(ref Utf8JsonReader r)
    {
        if (r.TokenType == JsonTokenType.Number) return r.TryGetInt32(out int n) ? n : throw new JsonException("not a whole number in range");
        if (r.TokenType == JsonTokenType.String && int.TryParse(r.GetString(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int s)) return s;
        throw new JsonException($"a number expected, {r.TokenType} found");
    }

    static bool ReadBool(ref Utf8JsonReader r) => r.TokenType switch
    {
        JsonTokenType.True => true,
        JsonTokenType.False => false,
        _ => throw new JsonException($"true or false expected, {r.TokenType} found"),
    };

    static string? ReadString(ref Utf8JsonReader r) => r.TokenType switch
    {
        JsonTokenType.String => r.GetString(),
        JsonTokenType.Null => null,
        _ => throw new JsonException($"a string expected, {r.TokenType} found"),
    };
}
