namespace Vantor.Games.PaintBall;

/// <summary>What any skin list knows of a skin: its name, its button picture and whether it gets a button.</summary>
public class Dovik_SkinData
{
    public string Name = "";
    public Sprite? Sprite;
    public bool IsAvailable = true;
}
