using App.Tests.Support;
using Engine.Art;
using Engine.UI;
using Vantor.Games.Fireworks;

namespace App.Tests.Games.Fireworks;

/// <summary>
/// A first visit paints the sky and the style thumbnails passing over at once the runs of tiles no star, dot or spoke
/// reaches: the opening shows every pixel as it has always been painted.
/// </summary>
public sealed class FireworkPicturesTests
{
    // the sky then the ten style thumbnails, as painted one fill after another over every tile
    const string Painted = "B369A88B31A07E38553772FB839A99CB8FA06167";

    [Fact]
    public void A_cold_opening_shows_the_sky_and_the_style_thumbnails_with_their_painted_pixels()
    {
        using var rig = new GameRig(FireworksScene.SceneName, beforeOpen: _ => PaintedPictures.Clear());
        var shown = new List<Texture2D> { GameObject.Find("Sky")!.GetComponent<SpriteRenderer>()!.sprite!.texture! };
        for (int i = 0; i < FireworkStyles.Looks.Length; i++)
            shown.Add(GameObject.Find("Style " + i)!.transform.Find("Thumb")!.GetComponent<Image>()!.sprite!.texture!);

        Assert.Equal(Painted, KeptPictureDigest.OfShown(shown));
        GC.KeepAlive(shown);
    }
}
