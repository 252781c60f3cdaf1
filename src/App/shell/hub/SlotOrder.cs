using System.Globalization;

namespace Vantor;

/// <summary>
/// The hub's slot-order string: entries closed by ";", each "slot,scene[,newTag[,effect]]" (comma or tab),
/// spaces ignored. Slot i (from 0) shows only while i is at most the piece count minus 2; every entry naming
/// a slot is applied in turn, so the last one wins; a slot that no entry names keeps what it had.
/// </summary>
public static class SlotOrder
{
    public readonly record struct Step(int slot, bool hide, SlotEntry entry);

    static readonly char[] FieldSeparators = { '\t', ',' };

    public static string[] Pieces(string order) => order.Replace(" ", "").Split(';');

    /// <summary>What to do to each of <paramref name="slotCount"/> slots, in order.</summary>
    public static List<Step> Plan(string order, int slotCount)
    {
        var pieces = Pieces(order);
        int n = pieces.Length;
        var steps = new List<Step>();
        for (int i = 0; i < slotCount; i++)
        {
            if (i > n - 2) { steps.Add(new Step(i, true, default)); continue; }
            foreach (var piece in pieces)
            {
                if (FirstField(piece) != i + 1) continue;
                var entry = SlotEntry.Parse(piece);
                // an entry with a slot number but no scene has nothing to show: it is skipped
                if (entry.sceneName.Length == 0)
                {
                    Debug.LogWarning($"Slot order entry '{piece}' names no scene; ignored");
                    continue;
                }
                steps.Add(new Step(i, false, entry));
            }
        }
        return steps;
    }

    /// <summary>
    /// Whether applying the order leaves at least one slot showing a known game: a slot it names shows the scene
    /// of its last entry, one in range that it does not name keeps what <paramref name="showsGameNow"/> says.
    /// </summary>
    public static bool ShowsAnyGame(string order, int slotCount, Func<string, bool> isKnownScene, Func<int, bool> showsGameNow)
    {
        var last = new Dictionary<int, Step>();
        var hidden = new HashSet<int>();
        foreach (var step in Plan(order, slotCount))
            if (step.hide) hidden.Add(step.slot);
            else last[step.slot] = step;
        for (int i = 0; i < slotCount; i++)
        {
            if (hidden.Contains(i)) continue;
            if (last.TryGetValue(i, out var step) ? isKnownScene(step.entry.sceneName) : showsGameNow(i)) return true;
        }
        return false;
    }

    static int FirstField(string piece)
    {
        var f = piece.Split(FieldSeparators)[0];
        return int.TryParse(f, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : 0;
    }

    internal static string[] Fields(string piece) => piece.Split(FieldSeparators);
}

/// <summary>One entry of the order: slot number, scene name and the optional new-tag and effect flags (null when absent).</summary>
public readonly record struct SlotEntry(int index, string sceneName, bool? newTag, bool? effect)
{
    public static SlotEntry Parse(string piece)
    {
        var f = SlotOrder.Fields(piece.Replace(" ", ""));
        int.TryParse(f[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var index);
        string scene = f.Length > 1 ? f[1] : "";
        bool? tag = f.Length > 2 ? Flag(f[2]) : null;
        bool? fx = f.Length > 3 ? Flag(f[3]) : null;
        return new SlotEntry(index, scene, tag, fx);
    }

    static bool Flag(string s) => bool.TryParse(s, out var b) && b;
}
