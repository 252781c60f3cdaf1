namespace Engine.UI;

/// <summary>Where canvas draw lists go when a window draws them.</summary>
public interface IUIRenderer
{
    void Draw(CanvasDrawList list);
}

public static class UIRendering
{
    /// <summary>The window's UI drawer; the Raylib one unless replaced.</summary>
    public static IUIRenderer? renderer { get; set; }

    /// <summary>Draws a list now; only valid while the window is drawing a frame.</summary>
    public static void Draw(CanvasDrawList list)
    {
        renderer ??= new RaylibUIRenderer();
        renderer.Draw(list);
    }
}
