using Engine.Art;

namespace Vantor.Games.PixelNumber;

/// <summary>
/// The white board under a picture, given its painted texture when the picture is first shown: a visit opens
/// without painting the boards of pictures the player never picks (the others are painted behind the game).
/// </summary>
public sealed class PixelCard : Component
{
    public int pictureWidth, pictureHeight;
    public Material? material;

    protected override void OnEnable()
    {
        if (material is null || material.mainTexture is not null) return;
        material.mainTexture = PixelNumberScene.CardTexture(pictureWidth, pictureHeight);
    }
}
