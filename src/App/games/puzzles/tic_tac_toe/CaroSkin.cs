namespace Game_Caro;

/// <summary>
/// The look of the board: marks, winning lines, the frame and an optional background. A skin made from a style
/// paints its pictures when first shown, so opening the game waits only for the style on the board.
/// </summary>
public sealed class CaroSkin : EngineAsset
{
    public string skinId = "";
    /// <summary>The style the pictures are painted from (none: they are set directly).</summary>
    public CaroLook? look;

    Sprite? _x, _o, _xLine, _oLine;
    CaroImage? _frame, _bg;
    bool _bgAsked;

    public Sprite? xSprite { get => _x ??= look is null ? null : CaroArt.X(look.X, look.XDeep); set => _x = value; }
    public Sprite? oSprite { get => _o ??= look is null ? null : CaroArt.O(look.O, look.ODeep); set => _o = value; }

    /// <summary>The player's winning line.</summary>
    public Sprite? xLine { get => _xLine ??= look is null ? null : CaroArt.Line(CaroArt.XLineColor(look)); set => _xLine = value; }

    /// <summary>The bot's winning line.</summary>
    public Sprite? oLine { get => _oLine ??= look is null ? null : CaroArt.Line(CaroArt.OLineColor(look)); set => _oLine = value; }

    public CaroImage? frame
    {
        get => _frame ??= look is null ? null
            : new CaroImage { sprite = CaroArt.Frame(look), anchorPosition = Vector3.Zero, sizeDelta = new Vector2(CaroSkins.FrameSide, CaroSkins.FrameSide) };
        set => _frame = value;
    }

    public CaroImage? bg
    {
        get
        {
            if (_bgAsked || look is null) return _bg;
            _bgAsked = true;
            var sprite = CaroArt.Background(look);
            if (sprite is not null) _bg = new CaroImage { sprite = sprite, anchorPosition = Vector3.Zero, sizeDelta = new Vector2(1080, 1920) };
            return _bg;
        }
        set { _bg = value; _bgAsked = true; }
    }
}
