/*
 * Keeps the app's scenes in two static lists, built when the class is first used; building Games
 * reads the Entry of each listed scene class. RegisterScenes goes through the hub, the games and
 * the developer scenes in that order and hands SceneManager each name with its build method,
 * without calling any of those methods itself. List order is therefore behaviour and not layout:
 * moving a line in Games moves that game's default slot and its place in the registration. Find
 * searches the games alone, and TourReport tours the same list.
 */
using Game12;
using GamePictureColoring;
using Game21;
using GameBowling;
using Game_Caro;
using Match2;
using Match3D;
using PopIt4;
using Vantor.CubeCut;
using Vantor.CutGrass2;
using Vantor.FidgetCube;
using Vantor.FindTheDifferences;
using Vantor.Game9;
using Vantor.Games.Breakable;
using Vantor.Games.BubbleBall;
using Vantor.Games.ColorPush;
using Vantor.Games.Cradle;
using Vantor.Games.CutGrass;
using Vantor.Games.Darts;
using Vantor.Games.Dice;
using Vantor.Games.Fireworks;
using Vantor.Games.FishTank;
using Vantor.Games.HammerNails;
using Vantor.Games.HypnosisToy;
using Vantor.Games.LightSwitchToy;
using Vantor.Games.MarbleRun;
using Vantor.Games.PaintBall;
using Vantor.Games.PenToy;
using Vantor.Games.PendulumToy;
using Vantor.Games.PixelNumber;
using Vantor.Games.Pottery;
using Vantor.Games.SqueezeToy;
using Vantor.Games.WaterSort;
using Vantor.PingPong;
using Vantor.PullThePin;
using Vantor.Games.Spinner;

namespace Vantor;

/// <summary>
/// The one list of the app's scenes. The hub is scene 0; the games follow in their default slot order;
/// the developer scenes come last and are not games. The scene registry, the hub's default order and
/// --list-scenes are all derived from here.
/// </summary>
public static class GameCatalogue
{
    /// <summary>Name of the hub scene (build index 0).</summary>
    public const string HubScene = "MainMenu";

    /// <summary>
    /// Says only that registration was begun once, not that the registry still holds the scenes, so
    /// RegisterScenes asks the registry as well.
    /// </summary>
    static bool s_registered;

    /// <summary>The games, in their default slot order.</summary>
    public static IReadOnlyList<GameEntry> Games { get; } = new List<GameEntry>
    {
        WaterSortScene.Entry,
        DiceScene.Entry,
        CutGrassScene.Entry,
        ColorBallScene.Entry,
        PaintMazeScene.Entry,
        BubbleWrapScene.Entry,
        PopItShapesScene.Entry,
        PopItRainbowScene.Entry,
        PopItFlowerScene.Entry,
        PopItDimplesScene.Entry,
        PullPinScene.Entry,
        Match3DScene.Entry,
        CaroScene.Entry,
        HiddenObjectScene.Entry,
        FireworksScene.Entry,
        HammerNailsScene.Entry,
        FishTankScene.Entry,
        ColorPushScene.Entry,
        BubbleBallScene.Entry,
        FindDiffScene.Entry,
        FidgetCubeScene.Entry,
        FidgetSpinnerScene.Entry,
        HypnosisScene.Entry,
        LightSwitchScene.Entry,
        PendulumScene.Entry,
        PenScene.Entry,
        SqueezeScene.Entry,
        BalloonScene.Entry,
        XylophoneScene.Entry,
        PumpScene.Entry,
        WoodsScene.Entry,
        BilliardsScene.Entry,
        BowlingScene.Entry,
        Match2Scene.Entry,
        CrusherScene.Entry,
        PotteryScene.Entry,
        PotteryStudioScene.Entry,
        BreakableDropScene.Entry,
        ShatterThrowScene.Entry,
        CradleScene.Entry,
        AbacusScene.Entry,
        PeaPopperScene.Entry,
        PetalsScene.Entry,
        IronBallScene.Entry,
        KnifeCubeScene.Entry,
        PingPongScene.Entry,
        SketchScene.Entry,
        PixelNumberScene.Entry,
        PictureColoringScene.Entry,
        PixelNumber3DScene.Entry,
        MarbleRunScene.Entry,
        LawnMowingScene.Entry,
        LieDetectorScene.Entry,
        DartsScene.Entry,
        TradeItScene.Entry,
        SandCutScene.Entry,
    };

    /// <summary>Scenes for developers (showcases and benchmarks): registered, never shown in the hub.</summary>
    public static IReadOnlyList<(string name, Action build)> DevScenes { get; } = new List<(string, Action)>
    {
        ("dev_bench", Dev.BenchScene.Build),
        ("dev_physics", Dev.PhysicsPlaygroundScene.Build),
        ("dev_widgets", Dev.WidgetShowcaseScene.Build),
        ("dev_render", Dev.RenderShowcaseScene.Build),
        ("dev_ads", Dev.AdsDemoScene.Build),
        ("dev_items", Dev.ItemPickerScene.Build),
        (Vantor.Games.Template.TemplateScene.SceneName, Vantor.Games.Template.TemplateScene.Build),
        ("dev_physics_bench", () => { Dev.PhysicsBench.BuildPile(); Dev.PhysicsBench.BuildHeap(); }),
    };

    /// <summary>
    /// Goes through the list in slot order and compares names exactly, case included; the first
    /// match wins. The hub and the developer scenes are not in Games, so their names give null, as
    /// an unknown name does.
    /// </summary>
    public static GameEntry? Find(string sceneName) => Games.FirstOrDefault(g => g.SceneName == sceneName);

    /// <summary>Registers every scene once, the hub first.</summary>
    public static void RegisterScenes()
    {
        // Both halves are needed. On the first call the flag is false and registration runs; on a
        // later call with the hub still registered it returns; on a later call after the registry
        // has lost the hub, the flag alone would leave the app without scenes, so the whole list
        // is registered again.
        if (s_registered && SceneManager.IsRegistered(HubScene)) return;
        s_registered = true;
        // The hub has to go first to be scene 0; the two loops then add the games in slot order
        // and the developer scenes behind them.
        SceneManager.RegisterHome(HubScene, HubSceneBuilder.Build);
        foreach (var g in Games) SceneManager.Register(g.SceneName, g.Build);
        foreach (var (name, build) in DevScenes) SceneManager.Register(name, build);
    }
}
