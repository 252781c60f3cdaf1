namespace Engine;

public enum ScreenOrientation { Portrait, PortraitUpsideDown, LandscapeLeft, LandscapeRight, AutoRotation }

/// <summary>
/// The phone screen games see: 1080×1920 portrait pixels, origin at the bottom left, y up.
/// The desktop window shows it scaled to fit; <see cref="WindowToScreen"/> maps window pixels into it.
/// </summary>
public static class Screen
{
    public const int ReferenceWidth = 1080;
    public const int ReferenceHeight = 1920;

    public static int width => ReferenceWidth;
    public static int height => ReferenceHeight;

    /// <summary>Dots per inch of a typical phone; pixel thresholds in the games assume it.</summary>
    public static float dpi => 420f;

    public static Rect safeArea => new(0, 0, ReferenceWidth, ReferenceHeight);
    public static ScreenOrientation orientation { get; set; } = ScreenOrientation.Portrait;
    public static bool autorotateToLandscapeLeft { get; set; }
    public static bool autorotateToLandscapeRight { get; set; }
    public static bool autorotateToPortrait { get; set; } = true;
    public static bool autorotateToPortraitUpsideDown { get; set; }
    public static int sleepTimeout { get; set; }

    /// <summary>Size of the desktop window in its own pixels (equal to the screen when there is none).</summary>
    public static int windowWidth { get; internal set; } = ReferenceWidth;
    public static int windowHeight { get; internal set; } = ReferenceHeight;

    /// <summary>Scale from screen pixels to window pixels, and where the screen sits inside the window (letterbox).</summary>
    public static float windowScale => MathF.Min(windowWidth / (float)ReferenceWidth, windowHeight / (float)ReferenceHeight);
    public static Vector2 windowOffset => new((windowWidth - ReferenceWidth * windowScale) * 0.5f, (windowHeight - ReferenceHeight * windowScale) * 0.5f);

    /// <summary>Window pixel (origin top left, y down) to screen pixel (origin bottom left, y up).</summary>
    public static Vector2 WindowToScreen(Vector2 window)
    {
        float s = windowScale;
        var o = windowOffset;
        return new Vector2((window.X - o.X) / s, ReferenceHeight - (window.Y - o.Y) / s);
    }

    /// <summary>Screen pixel to window pixel.</summary>
    public static Vector2 ScreenToWindow(Vector2 screen)
    {
        float s = windowScale;
        var o = windowOffset;
        return new Vector2(screen.X * s + o.X, (ReferenceHeight - screen.Y) * s + o.Y);
    }
}
