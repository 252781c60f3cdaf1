namespace Vantor.Games.PixelNumber;

/// <summary>One entry of the picture table.</summary>
public sealed class PixelArtTextureData
{
    public Sprite? spriteModel;
    public Sprite? spriteModelGray;
    public GameObject? object2D;
    /// <summary>The voxel model; its presence makes the picture a 3D one.</summary>
    public VoxelModel? template3D;
    public float colorAlpha = 0.05f;
    public int center;
    public float zoomScale;
    /// <summary>How far (world units, towards the bottom of the screen) the full view looks past the picture's middle, so it sits in the free space between the HUD rows.</summary>
    public float viewShift;
    /// <summary>The picture the sprites were painted from (its title names it in the list).</summary>
    public PixelPicture? source;
    /// <summary>The name shown over the picture and in its praise.</summary>
    public string title = "";
}
