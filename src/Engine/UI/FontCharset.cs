namespace Engine.UI;

/// <summary>The characters every UI font carries: Latin, Latin-1, Latin Extended, Vietnamese and common symbols.</summary>
internal static class FontCharset
{
    public static int[] Build()
    {
        var set = new SortedSet<int>();
        void Range(int a, int b) { for (int c = a; c <= b; c++) set.Add(c); }
        Range(0x20, 0x7E);
        Range(0xA0, 0xFF);
        Range(0x100, 0x17F);
        foreach (var c in new[] { 0x1A0, 0x1A1, 0x1AF, 0x1B0, 0x300, 0x301, 0x303, 0x309, 0x323 }) set.Add(c);
        Range(0x1EA0, 0x1EF9);
        foreach (var c in "–—‘’‚“”„†•…‰‹›€™←↑→↓−×÷∞≈≠≤≥★☆♥♪✓✔✕✖❤") set.Add(c);
        return set.ToArray();
    }
}
