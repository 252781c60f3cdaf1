using System.Reflection;
using System.Text.Json;
using Vantor.Games.ColorPages;

namespace App.Tests.Games.Coloring.ColorPages;

/// <summary>
/// The page reader reads a page file as the JSON serializer with the page's options does: the shipped pages and
/// files with comments, trailing commas, names in other cases, unknown or null fields come out the same, and what
/// the serializer refuses the reader refuses too.
/// </summary>
public sealed class PageReaderTests
{
    static readonly JsonSerializerOptions Serializer = new()
    {
        AllowTrailingCommas = true, ReadCommentHandling = JsonCommentHandling.Skip, PropertyNameCaseInsensitive = true,
    };

    // the two results side by side as one text (the file classes have no equality of their own)
    static string Shape(PageFile? f) => JsonSerializer.Serialize(f);

    public static TheoryData<string> Files()
    {
        var data = new TheoryData<string>
        {
            """{ "name": "a", /* a note */ "speed": 2.5, "colors": ["#FF0000",], "steps": [["x"],], }""",
            """{ "NAME": "a", "Speed": null, "strokes": [ { "Side": "left", "points": [[1, 2.25], [3e-1, -4], null] }, null ] }""",
            """{ "name": "a", "extra": { "deep": [1, {"x": null}] }, "dots": [ { "trimStart": 2, "other": 1 }, null ], "icon": null }""",
            """{ "areas": [ { "name": "b", "polygon": [[0, 0], [1]], "pens": [] } ], "praise": ["hi", null] }""",
            "null",
            """{ "name": "a" } // the end""",
        };
        var asm = typeof(PageLoader).Assembly;
        foreach (var n in asm.GetManifestResourceNames().Where(n => n.StartsWith("ColorPages/", StringComparison.Ordinal)))
        {
            using var s = asm.GetManifestResourceStream(n)!;
            data.Add(new StreamReader(s).ReadToEnd());
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Files))]
    public void A_page_file_reads_as_the_serializer_reads_it(string json)
    {
        Assert.Equal(Shape(JsonSerializer.Deserialize<PageFile>(json, Serializer)), Shape(PageReader.Read(json)));
    }

    [Theory]
    [InlineData("{ \"name\": 5 }")]
    [InlineData("{ \"speed\": \"3\" }")]
    [InlineData("{ \"dots\": [ { \"trimStart\": 1.5 } ] }")]
    [InlineData("{ \"dots\": [ { \"trimStart\": null } ] }")]
    [InlineData("{ \"strokes\": [ { \"points\": [[1, \"2\"]] } ] }")]
    [InlineData("{ \"colors\": \"#FF0000\" }")]
    [InlineData("{ \"name\": \"a\" } { }")]
    [InlineData("[ ]")]
    [InlineData("{")]
    [InlineData("")]
    public void What_the_serializer_refuses_the_reader_refuses(string json)
    {
        Assert.ThrowsAny<JsonException>(() => JsonSerializer.Deserialize<PageFile>(json, Serializer));
        Assert.ThrowsAny<JsonException>(() => PageReader.Read(json));
    }
}
