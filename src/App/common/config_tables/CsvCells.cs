using System.Text.RegularExpressions;

namespace Vantor.ConfigTables;

/// <summary>
/// How the tables' CSV text is cut into lines and cells. A general CSV reader does not fit: these tables keep
/// doubled quotes doubled inside a quoted cell, read two quotes alone as a cell of two quote characters, add no
/// empty cell after a trailing comma and never let a quoted cell run over a line break.
/// </summary>
public static partial class CsvCells
{
    // at each position: an empty cell before a comma, a quoted cell, or a run of plain characters; then one comma at most
    [GeneratedRegex("\\G(?:(?<c>)(?=,)|\"(?<c>(?:[^\"]|\"\")+)\"|(?<c>[^,\\r\\n]+)),?")]
    private static partial Regex CellPattern();

    [GeneratedRegex("\\r\\n|\\r|\\n")]
    private static partial Regex LineBreak();

    /// <summary>The lines of the text (CR LF, CR and LF each end a line); an empty line stays as a line.</summary>
    public static string[] Lines(string text) => LineBreak().Split(text ?? "");

    /// <summary>The cells of one line, left to right.</summary>
    public static List<string> Split(string line)
    {
        var cells = new List<string>();
        var pattern = CellPattern();
        int at = 0;
        while (at < line.Length)
        {
            var m = pattern.Match(line, at);
            if (!m.Success || m.Length == 0) break;
            cells.Add(m.Groups["c"].Value);
            at += m.Length;
        }
        return cells;
    }
}
