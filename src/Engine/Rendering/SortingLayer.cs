namespace Engine;

/// <summary>
/// Named layers for 2D drawing order, back to front. "Background", "Default", "Foreground" and "Overlay" exist
/// from the start; <see cref="Define"/> sets a game's own list, and a name first seen on a renderer joins at the front.
/// </summary>
public static class SortingLayer
{
    static readonly List<string> s_names = new() { "Background", "Default", "Foreground", "Overlay" };

    public static IReadOnlyList<string> layers => s_names;

    /// <summary>Replaces the layer list (back to front); "Default" is kept even when not named.</summary>
    public static void Define(params string[] namesBackToFront)
    {
        s_names.Clear();
        foreach (var n in namesBackToFront) if (!string.IsNullOrEmpty(n) && !s_names.Contains(n)) s_names.Add(n);
        if (!s_names.Contains("Default")) s_names.Insert(0, "Default");
    }

    /// <summary>Drawing rank of a layer: "Default" is 0, layers behind it are negative.</summary>
    public static int GetLayerValueFromName(string? name)
    {
        if (string.IsNullOrEmpty(name)) name = "Default";
        int i = s_names.IndexOf(name);
        if (i < 0) { s_names.Add(name); i = s_names.Count - 1; }
        return i - s_names.IndexOf("Default");
    }

    public static int NameToID(string name) => GetLayerValueFromName(name);
    public static string IDToName(int id)
    {
        int i = id + s_names.IndexOf("Default");
        return i >= 0 && i < s_names.Count ? s_names[i] : "Default";
    }
    public static bool IsValid(int id) => IDToName(id) != "Default" || id == 0;
    public static int GetLayerValueFromID(int id) => id;
}
