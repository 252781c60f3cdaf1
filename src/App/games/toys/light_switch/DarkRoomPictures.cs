using Engine.Art;
using Engine.UI;

namespace Vantor.Games.LightSwitchToy;

/// <summary>
/// The dark room's textures, made in the build while they are still blank (the room is hidden until the first tap)
/// and given their pixels by the worker that painted them: made when the painting ended, the five of them (about
/// 4 MB) were allocated and copied in one frame of play. Dressing the room then only hands the sprites over.
/// </summary>
public sealed class DarkRoomPictures
{
    readonly (string node, Func<PaintedPictures.Picture> picture, Texture2D texture, Sprite sprite)[] _pieces;

    public DarkRoomPictures()
    {
        _pieces = new[]
        {
            Make("Lamp", "Lamp Off", LightSwitchArt.LampWidth, LightSwitchArt.LampHeight, () => LightSwitchArt.LampPicture(false), LightSwitchArt.LampSprite),
            Make("Plate", "Switch Plate Off", LightSwitchArt.PlateWidth, LightSwitchArt.PlateHeight, () => LightSwitchArt.PlatePicture(false), t => Sprite.Create(t, 100f)),
            Make("Floor", "Room Floor False", LightSwitchDecor.FloorWidth, LightSwitchDecor.FloorHeight, () => LightSwitchDecor.FloorPicture(false),
                t => Sprite.Create(t, LightSwitchDecor.FloorPixelsPerUnit)),
            Make("Picture", "Room Picture False", LightSwitchDecor.PictureWidth, LightSwitchDecor.PictureHeight, () => LightSwitchDecor.PicturePicture(false),
                t => Sprite.Create(t, LightSwitchDecor.PicturePixelsPerUnit)),
            Make("Plant", "Room Plant False", LightSwitchDecor.PlantWidth, LightSwitchDecor.PlantHeight, () => LightSwitchDecor.PlantPicture(false),
                t => Sprite.Create(t, LightSwitchDecor.PlantPixelsPerUnit)),
        };
    }

    static (string, Func<PaintedPictures.Picture>, Texture2D, Sprite) Make(string node, string name, int width, int height, Func<PaintedPictures.Picture> picture, Func<Texture2D, Sprite> sprite)
    {
        var t = new Texture2D(width, height) { name = name, filterMode = FilterMode.Bilinear, wrapMode = TextureWrapMode.Clamp };
        return (node, picture, t, sprite(t));
    }

    /// <summary>
    /// Paints the room's pictures not kept yet, side by side, and writes them into the blank textures (on a worker: the
    /// textures are shown by nothing until <see cref="Dress"/>).
    /// </summary>
    public void Paint()
    {
        Parallel.Invoke(LightSwitchArt.Parts(false));
        foreach (var p in _pieces) p.picture().CopyPixelsTo(p.texture.RawPixels);
    }

    /// <summary>Hands the painted textures to the room's images (main thread, once <see cref="Paint"/> is done).</summary>
    public void Dress(Transform room)
    {
        foreach (var p in _pieces)
        {
            p.texture.Apply();
            room.Find(p.node)!.GetComponent<Image>()!.sprite = p.sprite;
        }
    }
}
