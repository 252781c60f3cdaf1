using App.Tests.Support;
using Engine.Art;
using Vantor.Games.Dice;

namespace App.Tests.Games.Dice;

/// <summary>
/// A first visit paints the faces and the skin buttons' dice passing over at once the runs of tiles no pip reaches:
/// the opening shows every pixel as it has always been painted.
/// </summary>
public sealed class DicePicturesTests
{
    // the classic die's six faces in the mesh's face order, then the five skin buttons' pictures, as painted one fill
    // after another over every tile
    const string Painted = "ABE91C7B77CB7DE64DE969CF2B58CCF2D99C1FDD";

    [Fact]
    public void A_cold_opening_shows_the_faces_and_the_skin_buttons_with_their_painted_pixels()
    {
        using var rig = new GameRig(DiceScene.SceneName, beforeOpen: _ => PaintedPictures.Clear());
        var shown = new List<Texture2D>();
        foreach (var m in GameObject.Find("Die 1")!.GetComponent<MeshRenderer>()!.sharedMaterials) shown.Add((Texture2D)m.mainTexture!);
        var buttons = EngineObject.FindObjectOfType<GameDice_UIManager>()!._listSkinBtns;
        Assert.Equal(DiceSkins.Looks.Length, buttons.Count);
        foreach (var b in buttons) shown.Add(b._image!.sprite!.texture!);

        Assert.Equal(Painted, KeptPictureDigest.OfShown(shown));
        GC.KeepAlive(shown);
    }
}
