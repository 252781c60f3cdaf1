namespace Vantor;

/// <summary>Small square pictures of the sketches for the strip, painted once.</summary>
public static class SketchThumbs
{
    static Sprite?[] s_thumbs = new Sprite?[SketchArt.Names.Length];
    static SketchThumbs() => FrameHooks.Reset.Add(() => s_thumbs = new Sprite?[SketchArt.Names.Length]);

    public const int Size = 160;
    public const float Radius = 3.4f;

    public static Sprite Get(int index) => s_thumbs[index] ??= SketchArt.Picture(index, Size, Size, Radius);
}
