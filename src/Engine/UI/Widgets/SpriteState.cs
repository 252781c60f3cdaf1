namespace Engine.UI;

/// <summary>The sprites a widget swaps to as it is hovered, pressed or disabled (null keeps the normal one).</summary>
public struct SpriteState
{
    public Sprite? highlightedSprite, pressedSprite, selectedSprite, disabledSprite;
}
