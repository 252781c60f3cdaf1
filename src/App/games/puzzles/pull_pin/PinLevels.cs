namespace Vantor.PullThePin;

/// <summary>The level table, easiest first. Each level's last line names the pins that win it, in order.</summary>
public static class PinLevels
{
    /// <summary>Played in place of a level whose text cannot be read.</summary>
    public const string Fallback = """
        name Simple Drop
        chamber 0 5.5 1.5 1.6 1.7 R
        balls c -1.1 2.6 4 3
        cup 0 -5.6
        solve 0
        """;

    public static readonly string[] Table =
    {
        Fallback,
        """
        name Two Jars
        chamber -2.4 5.5 1.5 1.5 1.7 L
        chamber 2.4 5.5 1.5 1.5 1.7 R
        balls c -3.5 2.5 4 2
        balls g 1.3 2.5 4 2
        wall -4.4 -0.8 -1.8 -2.6
        wall 4.4 -0.8 1.8 -2.6
        wall -4.4 -0.8 -4.4 0.2
        wall 4.4 -0.8 4.4 0.2
        cup 0 -5.6
        solve 0 1
        """,
        """
        name Stacked
        chamber 0 6.2 3.6 1.4 1.7 R
        chamber 0 2.8 0.2 1.9 1.7 L
        balls g -0.9 4.5 3 3
        balls c -1.5 1.7 5 2
        cup 0 -5.6
        solve 0 1
        """,
        """
        name Slide Trap
        chamber 0 6.0 2.4 1.6 1.7 R
        pin 0.6 -0.2 165 3.6
        wall 2.0 -1.3 5.0 -2.3
        balls c -1.1 3.5 4 3
        cup 0 -5.6
        solve 1 0
        """,
        """
        name Three Jars
        chamber -3.3 5.5 2.0 1.1 1.6 L
        chamber 0 5.5 2.0 1.1 1.6 R
        chamber 3.3 5.5 2.0 1.1 1.6 R
        balls g -3.95 2.9 3 2
        balls c -0.65 2.9 3 2
        balls g 2.65 2.9 3 2
        wall -4.4 -0.8 -1.8 -2.6
        wall 4.4 -0.8 1.8 -2.6
        wall -4.4 -0.8 -4.4 0.2
        wall 4.4 -0.8 4.4 0.2
        cup 0 -5.6
        solve 0 2 1
        """,
        """
        name Grey Tower
        chamber 0 6.4 4.2 1.3 1.7 L
        chamber 0 3.5 1.4 1.7 1.7 R
        pin -0.6 -0.8 15 3.6
        wall -2.0 -1.9 -5.0 -2.9
        balls g -0.65 5.0 3 2
        balls c -1.3 2.7 5 2
        cup 0 -5.6
        solve 0 2 1
        """,
        """
        name Side by Side
        chamber -2.4 5.8 1.8 1.5 1.7 L
        chamber 2.4 5.8 1.8 1.5 1.7 R
        balls g -3.5 2.8 4 3
        balls c 1.3 2.8 4 2
        wall -4.4 -0.8 -1.8 -2.6
        wall 4.4 -0.8 1.8 -2.6
        wall -4.4 -0.8 -4.4 0.2
        wall 4.4 -0.8 4.4 0.2
        cup 0 -5.6
        solve 1 0
        """,
        """
        name Mirror Trap
        chamber 0 6.0 2.4 1.6 1.7 L
        pin -0.6 -0.2 15 3.6
        wall -2.0 -1.3 -5.0 -2.3
        balls c -1.1 3.5 4 2
        balls g -1.1 4.7 4 2
        cup 0 -5.6
        solve 1 0
        """,
        """
        name Grey on Top
        chamber -1.9 6.4 4.0 1.2 1.7 L
        chamber 1.9 6.4 4.0 1.2 1.7 R
        chamber 0 3.4 0.2 2.9 1.7 R
        balls g -2.55 4.75 3 2
        balls g 1.25 4.75 3 2
        balls c -1.9 2.7 5 1
        cup 0 -5.6
        solve 0 1 2
        """,
        """
        name Tower Trap
        chamber 0 6.4 4.2 1.3 1.7 R
        chamber 0 3.5 1.4 1.7 1.7 L
        pin 0.6 -0.8 165 3.6
        wall 2.0 -1.9 5.0 -2.9
        balls c -0.65 5.0 3 2
        balls g -1.3 2.7 5 2
        cup 0 -5.6
        solve 2 0 1
        """,
        """
        name Trap Below
        chamber -1.9 6.4 4.0 1.2 1.7 L
        chamber 1.9 6.4 4.0 1.2 1.7 R
        chamber 0 3.4 0.2 2.9 1.7 L
        pin 0.6 -1.4 165 3.6
        wall 2.0 -2.5 5.0 -3.3
        balls c -2.55 4.75 3 2
        balls g 1.25 4.75 3 2
        balls g -1.9 2.7 5 1
        cup 0 -5.6
        solve 3 0 1 2
        """,
        """
        name Grand Finale
        chamber -3.3 5.5 2.0 1.1 1.6 L
        chamber 0 6.6 4.4 1.1 1.6 L
        chamber 0 3.6 1.2 1.2 1.6 R
        chamber 3.3 5.5 2.0 1.1 1.6 R
        balls g -3.95 2.9 3 2
        balls g -0.65 5.0 3 2
        balls c -0.65 2.5 3 1
        balls g 2.65 2.9 3 2
        wall -4.4 -0.8 -1.8 -2.6
        wall 4.4 -0.8 1.8 -2.6
        wall -4.4 -0.8 -4.4 0.2
        wall 4.4 -0.8 4.4 0.2
        cup 0 -5.6
        solve 3 1 2 0
        """,
    };
}
