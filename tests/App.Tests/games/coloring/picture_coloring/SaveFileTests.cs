using GamePictureColoring;

namespace Vantor.Tests.Games.PictureColoring;

/// <summary>The save writer, the scrambler and the level record's reading.</summary>
public sealed class SaveFileTests
{
    [Fact]
    public void The_writer_puts_no_space_anywhere_and_keeps_insertion_order()
    {
        var doc = new Dictionary<string, object>
        {
            ["levels"] = new List<object> { new Dictionary<string, object> { ["key"] = "owl", ["data"] = new Dictionary<string, object> { ["colored_regions"] = "4;0;17", ["is_completed"] = false } } },
            ["unlocked"] = "cat",
        };
        Assert.Equal("{\"levels\":[{\"key\":\"owl\",\"data\":{\"colored_regions\":\"4;0;17\",\"is_completed\":false}}],\"unlocked\":\"cat\"}",
            Utilities.ConvertToJsonString(doc, false));
    }

    [Fact]
    public void Quotes_and_backslashes_in_text_cannot_break_the_document()
    {
        var text = Utilities.ConvertToJsonString(new Dictionary<string, object> { ["k"] = "a\"b\\c" }, false);
        Assert.Equal("a\"b\\c", System.Text.Json.Nodes.JsonNode.Parse(text)!["k"]!.GetValue<string>());
    }

    [Theory]
    [InlineData("{\"a\":\"plain\"}")]
    [InlineData("emoji 🎨 and é")]
    public void The_scrambler_is_its_own_inverse_and_survives_utf8(string text)
    {
        var scrambled = Utilities.EncryptDecrypt(text, SaveManager.key);
        Assert.NotEqual(text, scrambled);
        var through = System.Text.Encoding.UTF8.GetString(System.Text.Encoding.UTF8.GetBytes(scrambled));
        Assert.Equal(text, Utilities.EncryptDecrypt(through, SaveManager.key));
    }

    [Theory]
    [InlineData("12", new[] { 12 })]
    [InlineData("", new int[0])]
    [InlineData("4;0;17", new[] { 0, 4, 17 })]
    [InlineData("3;x;5", new[] { 3, 5 })]
    public void A_record_reads_its_coloured_regions(string text, int[] expected)
    {
        var node = System.Text.Json.Nodes.JsonNode.Parse($"{{\"colored_regions\":\"{text}\",\"is_completed\":true}}");
        var r = LevelSaveData.FromJson(node);
        Assert.Equal(expected, r.coloredRegions.OrderBy(i => i));
        Assert.True(r.isCompleted);
    }
}
