/*
 * Holds PixelSaveText to the behaviour of JsonText, for the saved game and for the list of cube
 * ids. No expected outcome is written beside the inputs: JsonText is asked at run time whether it
 * accepts a text and what it reads, and PixelSaveText must agree. A change in how JsonText treats
 * a text can therefore fail these tests without PixelSaveText having changed.
 */
using Vantor.Games.PixelNumber;

namespace App.Tests.Games.Coloring.PixelNumber;

/// <summary>The saves' hand-made JSON writes and reads what the engine's JSON text does, text for text.</summary>
public sealed class PixelSaveTextTests
{
    /// <summary>
    /// Picks values that are easy to write differently: a negative count, quotes, markup signs and
    /// an accented letter in an id, a null record and a null id.
    /// </summary>
    static PixelNumberGame Sample() => new()
    {
        hintCount = 7, bombCount = 0, paintCount = -12, hasTutorial2D = false,
        pixelNumberDatas = { new() { id = "apple", isPaited = true }, new() { id = "cat <&> \"é\"", isFree = true }, null!, new() { id = null! } },
    };

    [Fact]
    public void A_document_and_a_cube_list_are_written_as_the_engine_writes_them()
    {
        Assert.Equal(JsonText.Write(Sample()), PixelSaveText.Write(Sample()));
        Assert.Equal(JsonText.Write(new PixelNumberGame()), PixelSaveText.Write(new PixelNumberGame()));
        // A null list is checked apart from the empty list of the default document on the line
        // before, as the two are different values in JSON.
        Assert.Equal(JsonText.Write(new PixelNumberGame { pixelNumberDatas = null! }), PixelSaveText.Write(new PixelNumberGame { pixelNumberDatas = null! }));
        var cubes = new List<string> { "Cube 01 02 03", "Cube 11 02 03", "ü" };
        Assert.Equal(JsonText.Write(cubes), PixelSaveText.Write(cubes));
    }

    /// <summary>
    /// The texts cover loose syntax, repeated and unknown keys, values of the wrong type, a second
    /// root value, and a number beyond the 32-bit range (99999999999).
    /// </summary>
    [Theory]
    [InlineData("{\"HINTCOUNT\":7,\"bombCount\":\"0\",\"paintCount\":12,\"hasTutorial2D\":false,\"pixelNumberDatas\":[{\"ID\":\"apple\",\"isPaited\":true},{\"id\":\"cat\",\"isFree\":true},],}")]
    [InlineData("/* kept */ {\"hintCount\":7, // a note\n\"unknown\":{\"a\":[1,{\"b\":null}]},\"paintCount\":\"-12\",\"pixelNumberDatas\":[null,{\"id\":null,\"more\":[1]}]}")]
    [InlineData("{\"pixelNumberDatas\":null,\"hintCount\":1,\"hintCount\":2}")]
    [InlineData("{}")]
    [InlineData("  {\"hasTutorial3D\":false}  ")]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("{\"hintCount\":")]
    [InlineData("null")]
    [InlineData("[1,2]")]
    [InlineData("5")]
    [InlineData("{\"hintCount\":1.5}")]
    [InlineData("{\"hintCount\":null}")]
    [InlineData("{\"hintCount\":\"1.0\"}")]
    [InlineData("{\"hintCount\":99999999999}")]
    [InlineData("{\"hasTutorial2D\":\"true\"}")]
    [InlineData("{\"hasTutorial2D\":null}")]
    [InlineData("{} {}")]
    [InlineData("{\"pixelNumberDatas\":[1]}")]
    [InlineData("{\"pixelNumberDatas\":{}}")]
    [InlineData("{\"pixelNumberDatas\":[{\"id\":5}]}")]
    [InlineData("{\"pixelNumberDatas\":[{\"isFree\":1}]}")]
    public void A_saved_game_reads_as_the_engine_reads_it(string text)
    {
        bool expected = JsonText.TryRead<PixelNumberGame>(text, out var reflective, out _);
        bool read = PixelSaveText.TryRead(text, out var game, out var error);
        // Agreement is needed both ways: accepting a text that JsonText refuses fails just as
        // refusing one it accepts does.
        Assert.Equal(expected, read);
        // The games are compared through their written text, which covers the nested records too;
        // a refused text must leave a null game and a reason.
        if (read) Assert.Equal(JsonText.Write(reflective), PixelSaveText.Write(game!));
        else { Assert.Null(game); Assert.NotEqual("", error); }
    }

    [Theory]
    [InlineData("[\"Cube 01 02 03\",null,\"b\"]")]
    [InlineData("[ ]")]
    [InlineData("[\"a\",]")]
    [InlineData("null")]
    [InlineData("[1]")]
    [InlineData("{}")]
    [InlineData("[\"a\"")]
    [InlineData("")]
    public void A_cube_list_reads_as_the_engine_reads_it(string text)
    {
        bool expected = JsonText.TryRead<List<string>>(text, out var reflective, out _);
        bool read = PixelSaveText.TryReadIds(text, out var ids, out _);
        Assert.Equal(expected, read);
        // The lists are compared item by item, so a null id has to stay in its place.
        if (read) Assert.Equal(reflective!, ids!);
    }
}
