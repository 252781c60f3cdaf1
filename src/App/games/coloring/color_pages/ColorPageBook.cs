using System.Reflection;

namespace Vantor.Games.ColorPages;

/// <summary>The pages that ship with the game, read from the app's resources in the order of their file names.</summary>
public static class ColorPageBook
{
    const string Prefix = "ColorPages/";

    // the shipped pages never change while the app runs: read and checked once, each visit gets its own list
    static ColorPage[]? s_pages;

    public static List<ColorPage> Load() => new(s_pages ??= Read().ToArray());

    static List<ColorPage> Read()
    {
        var asm = typeof(ColorPageBook).Assembly;
        var files = asm.GetManifestResourceNames().Where(n => n.StartsWith(Prefix, StringComparison.Ordinal))
            .OrderBy(n => n, StringComparer.Ordinal)
            .Select(n => (n[Prefix.Length..] + ".json", Read(asm, n)));
        return PageLoader.LoadAll(files);
    }

    static string Read(Assembly asm, string name)
    {
        using var s = asm.GetManifestResourceStream(name);
        if (s is null) return "";
        using var r = new StreamReader(s);
        return r.ReadToEnd();
    }
}
