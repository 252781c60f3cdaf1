namespace Vantor.ConfigTables;

/// <summary>
/// How the tables' CSV text is cut into lines and cells. A general CSV reader does not fit: these tables keep
/// doubled quotes doubled inside a quoted cell, read two quotes alone as a cell of two quote characters, add no
/// empty cell after a trailing comma and never let a quoted cell run over a line break. Cut by hand: the first
/// regular expression of a run cost the marble run's opening some milliseconds for a few dozen short lines.
/// </summary>
public static class CsvCells
{
    /// <summary>The lines of the text (CR LF, CR and LF each end a line); an empty line stays as a line.</summary>
    public static string[] Lines(string text)
    {
        text ??= "";
        var lines = new List<string>();
        int start = 0;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (c != '\r' && c != '\n') continue;
            lines.Add(text[start..i]);
            if (c == '\r' && i + 1 < text.Length && text[i + 1] == '\n') i++;
            start = i + 1;
        }
        lines.Add(text[start..]);
        return lines.ToArray();
    }

    /// <summary>
    /// The cells of one line, left to right: at each place an empty cell before a comma, else a quoted cell, else a
    /// run of characters up to the next comma or line break; then one comma at most. A bare line break ends the line.
    /// </summary>
    public static List<string> Split(string line)
    {
        var cells = new List<string>();
        int at = 0;
        while (at < line.Length)
        {
            char c = line[at];
            int end;
            if (c == ',')
            {
                cells.Add("");
                end = at;
            }
            else if (c == '"' && QuotedEnd(line, at) is var close and >= 0)
            {
                cells.Add(line[(at + 1)..close]);
                end = close + 1;
            }
            else
            {
                end = at;
                while (end < line.Length && line[end] is not (',' or '\r' or '\n')) end++;
                if (end == at) break;
                cells.Add(line[at..end]);
            }
            at = end < line.Length && line[end] == ',' ? end + 1 : end;
        }
        return cells;
    }

    // Where the closing quote of a quoted cell opening at `open` is, or -1 when there is none: the cell holds at least
    // one piece (a character other than a quote, or two quotes), as many as can be taken while a quote still follows;
    // if the pieces run to the end of the line, the last doubled quote among them (not the first piece) closes it.
    static int QuotedEnd(string line, int open)
    {
        int p = open + 1, pieces = 0, lastPair = -1;
        while (p < line.Length)
        {
            if (line[p] != '"') { p++; pieces++; continue; }
            if (p + 1 < line.Length && line[p + 1] == '"')
            {
                if (pieces >= 1) lastPair = p;
                p += 2;
                pieces++;
                continue;
            }
            break;
        }
        if (pieces == 0) return -1;
        if (p < line.Length) return p;
        return lastPair;
    }
}
