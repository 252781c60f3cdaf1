/*
 * Builds one sample save and sends it through two routes of JsonText: the reflective one, and the
 * one given type metadata from PixelNumberJson.Default. The reflective result serves as the
 * expected value, so a difference between the two shows up as unequal text. Reading is checked by
 * writing the result out again, and refused text by its null document and its reason.
 */
using Vantor.Games.PixelNumber;

namespace App.Tests.Games.Coloring.PixelNumber;

/// <summary>The saves' compiled JSON forms write and read what the engine's reflective JSON text does.</summary>
public sealed class PixelJsonFormTests
{
    /// <summary>
    /// The two tolerant texts below describe these same values, so a change here must be made in
    /// both of them too.
    /// </summary>
    static PixelNumberGame Sample() => new()
    {
        hintCount = 7, bombCount = 0, paintCount = 12, hasTutorial2D = false,
        pixelNumberDatas = { new() { id = "apple", isPaited = true }, new() { id = "cat", isFree = true } },
    };

    [Fact]
    public void A_document_is_written_as_the_reflective_writer_writes_it()
    {
        Assert.Equal(JsonText.Write(Sample()), JsonText.Write(Sample(), PixelNumberJson.Default.PixelNumberGame));
        var cubes = new List<string> { "Cube 01 02 03", "Cube 11 02 03" };
        Assert.Equal(JsonText.Write(cubes), JsonText.Write(cubes, PixelNumberJson.Default.ListString));
    }

    /// <summary>
    /// The first text has keys in another case, a quoted number and trailing commas; the second has
    /// a comment, a quoted number and an unknown key.
    /// </summary>
    [Theory]
    [InlineData("{\"HINTCOUNT\":7,\"bombCount\":\"0\",\"paintCount\":12,\"hasTutorial2D\":false,\"pixelNumberDatas\":[{\"ID\":\"apple\",\"isPaited\":true},{\"id\":\"cat\",\"isFree\":true},],}")]
    [InlineData("/* kept */ {\"hintCount\":7,\"bombCount\":0,\"paintCount\":\"12\",\"hasTutorial2D\":false,\"unknown\":[1,2],\"pixelNumberDatas\":[{\"id\":\"apple\",\"isPaited\":true},{\"id\":\"cat\",\"isFree\":true}]}")]
    public void Tolerant_text_reads_the_same_through_either_form(string text)
    {
        Assert.True(JsonText.TryRead<PixelNumberGame>(text, out var reflective, out _));
        Assert.True(JsonText.TryRead(text, PixelNumberJson.Default.PixelNumberGame, out var compiled, out var error), error);
        Assert.Equal(JsonText.Write(reflective), JsonText.Write(compiled!, PixelNumberJson.Default.PixelNumberGame));
        // Comparing with the sample as well shows that the values were really read; two forms that
        // both dropped a field would still agree with each other.
        Assert.Equal(JsonText.Write(Sample()), JsonText.Write(compiled!, PixelNumberJson.Default.PixelNumberGame));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"hintCount\":")]
    [InlineData("null")]
    [InlineData("[1,2]")]
    public void Unreadable_text_is_refused_with_a_reason(string text)
    {
        Assert.False(JsonText.TryRead(text, PixelNumberJson.Default.PixelNumberGame, out var doc, out var error));
        Assert.Null(doc);
        Assert.NotEqual("", error);
    }
}
