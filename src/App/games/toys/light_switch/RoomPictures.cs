using Engine.Art;
using Engine.UI;

namespace Vantor.Games.LightSwitchToy;

/// <summary>
/// One room's textures, made in the build while they are still blank and given their pixels by the workers that paint
/// them. The dark room is hidden until the first tap: made when its painting ended, its five textures (about 4 MB) were
/// allocated and copied in one frame of play. The lit room's, on a first visit, are copied on the workers that painted
/// them instead of by the building thread after them. Dressing a room then only hands the sprites over.
/// </summary>
public sealed class RoomPictures
{
    readonly bool _lit;
    readonly (string node, Func<PaintedPictures.Picture> picture, Texture2D texture, Sprite sprite)[] _pieces;

    public RoomPictures(bool lit)
    {
        _lit = lit;
        string on = lit ? "On" : "Off", state = lit ? "True" : "False";
        _pieces = new[]
        {
            Make("Lamp", "Lamp " + on, LightSwitchArt.LampWidth, LightSwitchArt.LampHeight, () => LightSwitchArt.LampPicture(lit), LightSwitchArt.LampSprite),
            Make("Plate", "Switch Plate " + on, LightSwitchArt.PlateWidth, LightSwitchArt.PlateHeight, () => LightSwitchArt.PlatePicture(lit), t => Sprite.Create(t, 100f)),
            Make("Floor", "Room Floor " + state, LightSwitchDecor.FloorWidth, LightSwitchDecor.FloorHeight, () => LightSwitchDecor.FloorPicture(lit),
                t => Sprite.Create(t, LightSwitchDecor.FloorPixelsPerUnit)),
            Make("Picture", "Room Picture " + state, LightSwitchDecor.PictureWidth, LightSwitchDecor.PictureHeight, () => LightSwitchDecor.PicturePicture(lit),
                t => Sprite.Create(t, LightSwitchDecor.PicturePixelsPerUnit)),
            Make("Plant", "Room Plant " + state, LightSwitchDecor.PlantWidth, LightSwitchDecor.PlantHeight, () => LightSwitchDecor.PlantPicture(lit),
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
        Parallel.Invoke(LightSwitchArt.Parts(_lit));
        foreach (var p in _pieces) p.picture().CopyPixelsTo(p.texture.RawPixels);
    }

    /// <summary>
    /// The same for a build's <see cref="Vantor.Kit.SideWork"/>: the lamp and the plate a run of bands a part (the
    /// part that ends a picture writes it into its texture), the room's things a part each.
    /// </summary>
    public Action[] Parts()
    {
        var parts = new List<Action>();
        for (int i = 0; i < _pieces.Length; i++)
        {
            var piece = _pieces[i];
            Action<PaintedPictures.Picture> into = p => p.CopyPixelsTo(piece.texture.RawPixels);
            var bands = i switch
            {
                0 => LightSwitchArt.LampBands(_lit, into),
                1 => LightSwitchArt.PlateBands(_lit, into),
                _ => Array.Empty<Action>(),
            };
            // kept already, or not painted in bands: painted (or found kept) and written in one part
            if (bands.Length == 0) parts.Add(() => into(piece.picture()));
            else parts.AddRange(bands);
        }
        return parts.ToArray();
    }

    /// <summary>Hands the painted textures to the room's images (main thread, once <see cref="Paint"/> or the parts are done).</summary>
    public void Dress(Transform room)
    {
        foreach (var p in _pieces)
        {
            p.texture.Apply();
            room.Find(p.node)!.GetComponent<Image>()!.sprite = p.sprite;
        }
    }
}
