using Engine.UI;

namespace Vantor;

/// <summary>Small helpers on UI graphics, objects and collections.</summary>
public static class CustomExtensions
{
    /// <summary>Keeps the graphic's colour and replaces its alpha.</summary>
    public static void SetOpacity(this Graphic graphic, float alpha)
    {
        var c = graphic.color;
        c.a = alpha;
        graphic.color = c;
    }

    public static T GetOrAddComponent<T>(this GameObject go) where T : Component, new() => go.GetComponent<T>() ?? go.AddComponent<T>();

    /// <summary>A uniformly drawn element; the collection must not be empty.</summary>
    public static T GetRandomElement<T>(this T[] array)
    {
        if (array.Length == 0) throw new ArgumentException("GetRandomElement needs at least one element", nameof(array));
        return array[Random.Range(0, array.Length)];
    }

    public static T GetRandomElement<T>(this List<T> list)
    {
        if (list.Count == 0) throw new ArgumentException("GetRandomElement needs at least one element", nameof(list));
        return list[Random.Range(0, list.Count)];
    }
}
