namespace Vantor.Games.CutGrass;

/// <summary>The mower's levels in play order, small and open first, larger and twistier later.</summary>
public static partial class GrassLevels
{
    /// <summary>Played when a level list is empty, so the scene still has something to mow.</summary>
    public const string Fallback = "0\t0\t0\n0\t1\t0\n2\t0\t0";

    public static IReadOnlyList<string> OrFallback(IReadOnlyList<string>? texts)
    {
        if (texts != null && texts.Count > 0) return texts;
        Debug.LogError("Cut grass: the level list is empty; playing the built-in fallback level");
        return new[] { Fallback };
    }
}
