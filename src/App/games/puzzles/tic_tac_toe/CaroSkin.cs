namespace Game_Caro;

/// <summary>The look of the board: marks, winning lines, the frame and an optional background.</summary>
public sealed class CaroSkin : EngineAsset
{
    public string skinId = "";
    public Sprite? xSprite, oSprite;
    /// <summary>The player's winning line.</summary>
    public Sprite? xLine;
    /// <summary>The bot's winning line.</summary>
    public Sprite? oLine;
    public CaroImage? frame;
    public CaroImage? bg;
}
