using System.Text;
using System.Text.Json;

namespace Vantor.Games.ColorPages;

/// <summary>
/// Reads a page file's JSON into a <see cref="PageFile"/> token by token. The serializer's generated reader took tens
/// of milliseconds the first time in a run (its converters for lists of numbers are generic code compiled on first
/// use), and the page book is read while the player waits for the first visit. Reads as the serializer did: trailing
/// commas and comments are allowed, property names match whatever their case, unknown properties are skipped, a
/// null stands for a missing value, and anything else out of place is a <see cref="JsonException"/>.
/// </summary>
static class PageReader
{
    static readonly JsonReaderOptions Options = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    /// <summary>The page, or null when the whole file is a JSON null.</summary>
    public static PageFile? Read(string json)
    {
        var r = new Utf8JsonReader(Encoding.UTF8.GetBytes(json), Options);
        try
        {
            Next(ref r);
            var page = r.TokenType == JsonTokenType.Null ? null : Page(ref r);
            if (r.Read()) throw new JsonException("more after the page");
            return page;
        }
        // the reader's own faults (bad syntax, a truncated file) are JsonExceptions already
        catch (InvalidOperationException e) { throw new JsonException(e.Message, e); }
    }

    static void Next(ref Utf8JsonReader r)
    {
        if (!r.Read()) throw new JsonException("the file ends early");
    }

    static PageFile Page(ref Utf8JsonReader r)
    {
        var f = new PageFile();
        Expect(ref r, JsonTokenType.StartObject);
        while (Property(ref r) is { } name)
        {
            if (Is(name, "name")) f.Name = Text(ref r);
            else if (Is(name, "speed")) f.Speed = r.TokenType == JsonTokenType.Null ? null : Number(ref r);
            else if (Is(name, "colors")) f.Colors = Texts(ref r);
            else if (Is(name, "praise")) f.Praise = Texts(ref r);
            else if (Is(name, "strokes")) f.Strokes = Many(ref r, Stroke);
            else if (Is(name, "dots")) f.Dots = Many(ref r, Dot);
            else if (Is(name, "areas")) f.Areas = Many(ref r, Area);
            else if (Is(name, "steps")) f.Steps = Many(ref r, Texts);
            else if (Is(name, "icon")) f.Icon = Texts(ref r);
            else r.Skip();
        }
        return f;
    }

    static StrokeFile Stroke(ref Utf8JsonReader r)
    {
        if (r.TokenType == JsonTokenType.Null) return null!;
        Expect(ref r, JsonTokenType.StartObject);
        var s = new StrokeFile();
        while (Property(ref r) is { } name)
        {
            if (Is(name, "side")) s.Side = Text(ref r);
            else if (Is(name, "points")) s.Points = Many(ref r, Numbers);
            else r.Skip();
        }
        return s;
    }

    static DotFile Dot(ref Utf8JsonReader r)
    {
        if (r.TokenType == JsonTokenType.Null) return null!;
        Expect(ref r, JsonTokenType.StartObject);
        var d = new DotFile();
        while (Property(ref r) is { } name)
        {
            if (Is(name, "trimStart")) d.TrimStart = Whole(ref r);
            else if (Is(name, "trimEnd")) d.TrimEnd = Whole(ref r);
            else r.Skip();
        }
        return d;
    }

    static AreaFile Area(ref Utf8JsonReader r)
    {
        if (r.TokenType == JsonTokenType.Null) return null!;
        Expect(ref r, JsonTokenType.StartObject);
        var a = new AreaFile();
        while (Property(ref r) is { } name)
        {
            if (Is(name, "name")) a.Name = Text(ref r);
            else if (Is(name, "polygon")) a.Polygon = Many(ref r, Numbers);
            else if (Is(name, "pens")) a.Pens = Many(ref r, Numbers);
            else r.Skip();
        }
        return a;
    }

    // the next property's name with the reader on its value, or null at the end of the object
    static string? Property(ref Utf8JsonReader r)
    {
        Next(ref r);
        if (r.TokenType == JsonTokenType.EndObject) return null;
        var name = r.GetString()!;
        Next(ref r);
        return name;
    }

    static bool Is(string name, string field) => string.Equals(name, field, StringComparison.OrdinalIgnoreCase);

    delegate T Item<T>(ref Utf8JsonReader r);

    static List<T>? Many<T>(ref Utf8JsonReader r, Item<T> item)
    {
        if (r.TokenType == JsonTokenType.Null) return null;
        Expect(ref r, JsonTokenType.StartArray);
        var list = new List<T>();
        for (Next(ref r); r.TokenType != JsonTokenType.EndArray; Next(ref r)) list.Add(item(ref r));
        return list;
    }

    // a null entry of a list is kept as null, as the serializer kept it (the page's checks see it)
    static List<string> Texts(ref Utf8JsonReader r) => Many(ref r, Text)!;

    static float[] Numbers(ref Utf8JsonReader r)
    {
        if (r.TokenType == JsonTokenType.Null) return null!;
        Expect(ref r, JsonTokenType.StartArray);
        var values = new List<float>(2);
        for (Next(ref r); r.TokenType != JsonTokenType.EndArray; Next(ref r)) values.Add(Number(ref r));
        return values.ToArray();
    }

    static string Text(ref Utf8JsonReader r)
    {
        if (r.TokenType == JsonTokenType.Null) return null!;
        Expect(ref r, JsonTokenType.String);
        return r.GetString()!;
    }

    static float Number(ref Utf8JsonReader r)
    {
        Expect(ref r, JsonTokenType.Number);
        return r.TryGetSingle(out float v) ? v : throw new JsonException("a number out of range");
    }

    static int Whole(ref Utf8JsonReader r)
    {
        Expect(ref r, JsonTokenType.Number);
        return r.TryGetInt32(out int v) ? v : throw new JsonException("not a whole number");
    }

    static void Expect(ref Utf8JsonReader r, JsonTokenType token)
    {
        if (r.TokenType != token) throw new JsonException($"{token} expected, {r.TokenType} found at byte {r.TokenStartIndex}");
    }
}
