namespace Game_Caro;

/// <summary>A picture of a skin with where it sits on the board page and its size.</summary>
public sealed class CaroImage
{
    public Sprite? sprite;
    /// <summary>Only x and y are used.</summary>
    public Vector3 anchorPosition;
    public Vector2 sizeDelta;
}
