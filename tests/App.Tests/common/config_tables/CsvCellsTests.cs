using System.Text.RegularExpressions;
using Vantor.ConfigTables;

namespace App.Tests.Common.ConfigTables;

/// <summary>
/// The tables' cutting into lines and cells, against the patterns that define it (run here as regular expressions):
/// every text of up to seven characters drawn from a cell character, a space, a comma, a quote and the line breaks.
/// </summary>
public class CsvCellsTests
{
    static readonly Regex s_cell = new("\\G(?:(?<c>)(?=,)|\"(?<c>(?:[^\"]|\"\")+)\"|(?<c>[^,\\r\\n]+)),?");
    static readonly Regex s_lineBreak = new("\\r\\n|\\r|\\n");

    static List<string> CellsByPattern(string line)
    {
        var cells = new List<string>();
        int at = 0;
        while (at < line.Length)
        {
            var m = s_cell.Match(line, at);
            if (!m.Success || m.Length == 0) break;
            cells.Add(m.Groups["c"].Value);
            at += m.Length;
        }
        return cells;
    }

    static IEnumerable<string> Texts(string alphabet, int longest)
    {
        var now = new List<string> { "" };
        for (int n = 0; n <= longest; n++)
        {
            foreach (var t in now) yield return t;
            var next = new List<string>(now.Count * alphabet.Length);
            foreach (var t in now) foreach (char c in alphabet) next.Add(t + c);
            now = next;
        }
    }

    [Fact]
    public void Cells_are_cut_as_the_pattern_cuts_them()
    {
        int checkedTexts = 0;
        foreach (var line in Texts("a ,\"\r", 7))
        {
            Assert.True(CellsByPattern(line).SequenceEqual(CsvCells.Split(line)), $"cells of [{line.Replace("\r", "\\r")}]");
            checkedTexts++;
        }
        Assert.True(checkedTexts > 19_000);
    }

    [Fact]
    public void Lines_are_cut_as_the_pattern_cuts_them()
    {
        foreach (var text in Texts("a\r\n,", 7))
            Assert.Equal(s_lineBreak.Split(text), CsvCells.Lines(text));
        Assert.Equal(new[] { "" }, CsvCells.Lines(null!));
    }
}
