namespace Vantor.Games.PixelNumber;

/// <summary>One piece of a picture: a pixel that is not clear, with its number and its two looks.</summary>
public sealed class PlaneChild
{
    public PlaneXepHinh parent = null!;
    /// <summary>Even triangle index of its quad.</summary>
    public int index;
    public bool isUnlock;
    public Color color;
    public Color colorGray;
    public int colorNumber;

    public int Quad => index / 2;
}
