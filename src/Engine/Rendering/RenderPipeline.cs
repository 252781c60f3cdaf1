namespace Engine;

/// <summary>Something drawn on top of a camera's view or of the whole screen (UI canvases).</summary>
public interface IRenderLayer
{
    /// <summary>The camera this layer is drawn with (after that camera's world); null to draw over everything.</summary>
    Camera? layerCamera { get; }
    int sortingOrder { get; }
    bool layerVisible { get; }
    /// <summary>Draws the layer in window pixels (see <see cref="Screen.ScreenToWindow"/>).</summary>
    void DrawLayer();
}

/// <summary>What the window draws each frame: the cameras in depth order, each followed by its layers, then the screen layers.</summary>
public static class RenderPipeline
{
    static readonly List<IRenderLayer> s_layers = new();

    public static void AddLayer(IRenderLayer layer) { if (!s_layers.Contains(layer)) s_layers.Add(layer); }
    public static void RemoveLayer(IRenderLayer layer) => s_layers.Remove(layer);
    public static IReadOnlyList<IRenderLayer> Layers => s_layers;

    static RenderPipeline() => FrameHooks.Reset.Add(() => s_layers.Clear());
}
