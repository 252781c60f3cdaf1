using Engine.Art;
using Engine.UI;
using Engine.Voxels;
using Vantor;
using Vantor.Kit;

namespace Vantor.Games.PixelNumber;

/// <summary>
/// Builds the voxel colour-by-number scene: a perspective camera on a model that floats over a soft sky
/// gradient, the turning rig the model sits in, the controller with the 3D book, and the same input, HUD,
/// strip and tutorial as the flat scene.
/// </summary>
public static class PixelNumber3DScene
{
    public const string SceneName = "game_pixel_number_3d";
    public const string SaveKey = "PixelNumber3D";
    /// <summary>Where the model floats.</summary>
    public static readonly Vector3 ModelCentre = new(0f, 0.16f, 0f);
    public static readonly Vector3 CameraAt = new(0f, 0.55f, 3.3f);

    public static GameEntry Entry { get; } = new(SceneName, "Voxel Number", VoxelArt.Icon, Build) { Warm = Prepare };

    /// <summary>
    /// Readies the first visit ahead (the hub's warm-up; pure): the cube faces and thumbnails, and the screens' pictures
    /// and sounds the flat game's warm-up keeps too, in case this game is warmed or opened first.
    /// </summary>
    static void Prepare()
    {
        Parallel.Invoke(VoxelArt.Prepare, PixelNumberScene.PrepareScreens, PixelNumberSounds.KeepAhead);
        s_warmed = true;
    }

    // once warmed, the build skips the side-by-side pass: on a loaded machine handing out its checks cost more than they do
    static volatile bool s_warmed;

    public static void Build() => Build(VoxelModelBook.All);

    public static void Build(IReadOnlyList<VoxelModel> models)
    {
        // unless the hub's warm-up kept them, the faces, thumbnails and the screens' pictures are painted on workers
        // while the stage goes up; the sounds, heard only once the player touches, are made on workers after the
        // opening frame
        // a new player opens on the tutorial with the strip hidden: its thumbnails are then painted behind the opening
        bool stripHidden = !PlayerPrefs.HasKey(SaveKey);
        var faces = s_warmed ? null : SideWork.Start(stripHidden ? new Action[] { VoxelArt.PaintFacesAhead } : VoxelArt.Parts());
        var screens = s_warmed ? null : PixelNumberScene.StartScreens();
        // aimed a little below the model, so the model sits in the middle of the free space between the HUD rows
        var stage = Vantor.Kit.Stage.Perspective(VoxelArt.SkyBottom, 66f, far: 30f)
            .At(CameraAt, Quaternion.LookRotation(ModelCentre - new Vector3(0f, 0.3f, 0f) - CameraAt))
            .Ambient(new Color(0.5f, 0.52f, 0.58f))
            .Sun(new Color(1f, 0.97f, 0.92f), 0.8f, new Vector3(50f, 150f, 0f), shadows: LightShadows.None);
        var cam = stage.Camera;
        var controller3D = cam.gameObject.AddComponent<CameraController3D>();
        // the whole model in the widest view; the narrowest brings its cubes up to a fingertip's size
        controller3D.max = 66f; controller3D.min = 42f; controller3D.delta = 12f;
        cam.fieldOfView = controller3D.max;
        VoxelArt.Backdrop(cam);

        var coreGo = new GameObject("Pixel Number 3D");
        coreGo.transform.position = ModelCentre;
        var model = new GameObject("Model");
        model.transform.SetParent(coreGo.transform, false);
        var rotator = coreGo.AddComponent<Model3DRotaion>();
        rotator.model = model.transform;
        // the drag is smoothed by the frame time, so a screen-wide swipe turns the model about half round
        rotator.sentitive = 10f;
        rotator.whooshSound = PixelNumberSounds.Whoosh();
        var shadow = new GameObject("Shadow").AddComponent<BlobShadow>();
        shadow.transform.position = ModelCentre;
        shadow.groundHeight = ModelCentre.Y - 1.1f;
        shadow.size = 1.9f; shadow.opacity = 0.3f; shadow.fadeHeight = 4f;
        shadow.color = new Color(0.18f, 0.2f, 0.38f);

        var core = coreGo.AddComponent<XepHinhSo>();
        core.scene3D = true;
        core.keySaveData = SaveKey;
        core.camera3D = cam;
        core.mainCamera = cam;
        core.contentModel3D = model.transform;
        core.model3DRotaion = rotator;
        core.rootAngle2 = Vector3.Zero;
        faces?.Join();
        core.faceAtlas = VoxelArt.Faces();
        core.cubeMaterial = VoxelArt.CubeMaterial(core.faceAtlas);
        core.TakeSounds();
        var table = new List<(string id, PixelArtTextureData data)>();
        foreach (var m in models)
        {
            var (colour, grey) = stripHidden ? VoxelArt.ThumbnailsLater(m) : VoxelArt.Thumbnails(m);
            table.Add((m.id, new PixelArtTextureData
            {
                template3D = m,
                spriteModel = Sprite.Create(colour),
                spriteModelGray = Sprite.Create(grey),
                title = m.title,
            }));
        }
        PictureCheck.PutTutorialPictureFirst(table, e => PictureCheck.ServesTutorial(PictureCheck.NumberSizes(e.data.template3D!.grid, e.data.colorAlpha)), e => e.id);
        core.paramDic.AddRange(table);
        screens?.Join();
        PixelNumberScreens.Build(true);
    }
}
