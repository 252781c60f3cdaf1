using System.Globalization;

namespace Vantor;

/// <summary>
/// A script of timed input: one command a line, '#' starts a comment, times in seconds from start,
/// coordinates in screen pixels (1080×1920, origin bottom left).
/// <c>T tap X Y</c> · <c>T down X Y [FINGER]</c> · <c>T move X Y [FINGER]</c> · <c>T up X Y [FINGER]</c> ·
/// <c>T drag X1 Y1 X2 Y2 SECONDS</c> · <c>T key NAME</c> · <c>T tilt X Y Z</c> · <c>T shake</c> ·
/// <c>T screenshot PATH</c> · <c>T quit</c>.
/// </summary>
public sealed class InputScript
{
    public enum Kind { Tap, Down, Move, Up, Drag, Key, Tilt, Shake, Screenshot, Quit }

    public sealed record Command(float time, Kind kind, float[] numbers, int finger, string text, int line);

    public IReadOnlyList<Command> Commands { get; }

    InputScript(List<Command> commands) { Commands = commands; }

    /// <summary>Parses a script; a line that cannot be read throws <see cref="FormatException"/> naming the line.</summary>
    public static InputScript Parse(string text)
    {
        var list = new List<Command>();
        var lines = text.Replace("\r\n", "\n").Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            int hash = line.IndexOf('#');
            if (hash >= 0) line = line[..hash];
            var parts = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length == 0) continue;
            int ln = i + 1;
            if (parts.Length < 2) throw new FormatException($"line {ln}: expected 'TIME COMMAND ...'");
            float t = Num(parts[0], ln);
            string cmd = parts[1].ToLowerInvariant();
            float[] Nums(int count, int optional = 0)
            {
                int have = parts.Length - 2;
                if (have < count || have > count + optional) throw new FormatException($"line {ln}: '{cmd}' takes {count}{(optional > 0 ? $" to {count + optional}" : "")} numbers");
                return parts.Skip(2).Select(p => Num(p, ln)).ToArray();
            }
            Command c = cmd switch
            {
                "tap" => new(t, Kind.Tap, Nums(2), 0, "", ln),
                "down" or "move" or "up" => FingerCommand(t, cmd, Nums(2, 1), ln),
                "drag" => new(t, Kind.Drag, Nums(5), 0, "", ln),
                "key" => parts.Length == 3 ? new(t, Kind.Key, Array.Empty<float>(), 0, parts[2], ln) : throw new FormatException($"line {ln}: 'key' takes a key name"),
                "tilt" => new(t, Kind.Tilt, Nums(3), 0, "", ln),
                "shake" => new(t, Kind.Shake, Nums(0), 0, "", ln),
                "screenshot" => parts.Length == 3 ? new(t, Kind.Screenshot, Array.Empty<float>(), 0, parts[2], ln) : throw new FormatException($"line {ln}: 'screenshot' takes a path"),
                "quit" => new(t, Kind.Quit, Nums(0), 0, "", ln),
                _ => throw new FormatException($"line {ln}: unknown command '{parts[1]}'"),
            };
            if (c.kind == Kind.Key && ParseKey(c.text) is null) throw new FormatException($"line {ln}: unknown key '{c.text}'");
            if (c.kind == Kind.Drag && c.numbers[4] < 0) throw new FormatException($"line {ln}: drag time must not be negative");
            list.Add(c);
        }
        return new InputScript(list.OrderBy(c => c.time).ThenBy(c => c.line).ToList());
    }

    static Command FingerCommand(float t, string cmd, float[] n, int ln)
    {
        var kind = cmd == "down" ? Kind.Down : cmd == "move" ? Kind.Move : Kind.Up;
        int finger = n.Length > 2 ? (int)n[2] : 0;
        if (finger < 0 || finger > 9) throw new FormatException($"line {ln}: finger must be 0 to 9");
        return new Command(t, kind, n[..2], finger, "", ln);
    }

    static float Num(string s, int ln)
        => float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && float.IsFinite(v)
            ? v : throw new FormatException($"line {ln}: '{s}' is not a number");

    /// <summary>Key names as the script writes them: "escape", "back", "space", "a", "1", "left", "f1", ...</summary>
    public static KeyCode? ParseKey(string name)
    {
        var n = name.Trim().ToLowerInvariant();
        switch (n)
        {
            case "back": case "esc": return KeyCode.Escape;
            case "enter": return KeyCode.Return;
            case "left": return KeyCode.LeftArrow;
            case "right": return KeyCode.RightArrow;
            case "up": return KeyCode.UpArrow;
            case "down": return KeyCode.DownArrow;
        }
        if (n.Length == 1 && n[0] >= '0' && n[0] <= '9') return KeyCode.Alpha0 + (n[0] - '0');
        foreach (var k in Enum.GetValues<KeyCode>())
            if (k.ToString().Equals(n, StringComparison.OrdinalIgnoreCase)) return k;
        return null;
    }
}
