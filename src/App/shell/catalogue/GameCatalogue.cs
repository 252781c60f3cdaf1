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

    static bool s_registered;

    /// <summary>The games, in their default slot order.</summary>
    public static IReadOnlyList<GameEntry> Games { get; } = new List<GameEntry>
    {
        new(global::Vantor.Games.WaterSort.WaterSortScene.SceneName, "Water Sort", global::Vantor.Games.WaterSort.WaterSortIcon.Icon, global::Vantor.Games.WaterSort.WaterSortScene.Build),
        new(DiceScene.SceneName, "Dice Roller", DiceArt.Icon, DiceScene.Build),
        new(global::Vantor.Games.CutGrass.CutGrassScene.SceneName, "Cut Grass", global::Vantor.Games.CutGrass.CutGrassIcon.Icon, global::Vantor.Games.CutGrass.CutGrassScene.Build),
        new(global::Vantor.Games.PaintBall.ColorBallScene.SceneName, "Color Ball", global::Vantor.Games.PaintBall.ColorBallIcon.Icon, global::Vantor.Games.PaintBall.ColorBallScene.Build),
        new(global::Vantor.Game9.PaintMazeScene.SceneName, "Paint Maze", global::Vantor.Game9.PaintMazeIcon.Icon, global::Vantor.Game9.PaintMazeScene.Build),
        new(global::Vantor.Games.BubbleWrap.BubbleWrapScene.SceneName, "Bubble Wrap", global::Vantor.Games.BubbleWrap.BubbleWrapIcon.Icon, global::Vantor.Games.BubbleWrap.BubbleWrapScene.Build),
        new(global::Vantor.Games.PopIt.PopItShapesScene.SceneName, "Pop It Shapes", global::Vantor.Games.PopIt.PopItShapesScene.Icon, global::Vantor.Games.PopIt.PopItShapesScene.Build),
        new(global::Vantor.Games.PopIt.PopItRainbowScene.SceneName, "Rainbow Pop It", global::Vantor.Games.PopIt.PopItRainbowScene.Icon, global::Vantor.Games.PopIt.PopItRainbowScene.Build),
        new(global::Vantor.Games.PopIt.PopItFlowerScene.SceneName, "Flower Pop It", global::Vantor.Games.PopIt.PopItFlowerScene.Icon, global::Vantor.Games.PopIt.PopItFlowerScene.Build),
        new(global::Vantor.Games.PopIt.PopItDimplesScene.SceneName, "Dimple Pop", global::Vantor.Games.PopIt.PopItDimplesScene.Icon, global::Vantor.Games.PopIt.PopItDimplesScene.Build),
        new(global::Vantor.PullThePin.PullPinScene.SceneName, "Pull the Pin", global::Vantor.PullThePin.PullPinIcon.Icon, global::Vantor.PullThePin.PullPinScene.Build),
        new(global::Match3D.Match3DScene.SceneName, "Match 3D", global::Match3D.Match3DArt.Icon, global::Match3D.Match3DScene.Build),
        new(global::CaroScene.SceneName, "Tic Tac Toe", global::CaroIcon.Icon, global::CaroScene.Build),
        new(global::Vantor.FindTheDifferences.HiddenObjectScene.SceneName, "Hidden Objects", global::Vantor.FindTheDifferences.HiddenObjectArt.Icon, global::Vantor.FindTheDifferences.HiddenObjectScene.Build),
        new(global::Vantor.Games.Fireworks.FireworksScene.SceneName, "Fireworks", global::Vantor.Games.Fireworks.FireworksScene.Icon, global::Vantor.Games.Fireworks.FireworksScene.Build),
        new(global::Vantor.Games.HammerNails.HammerNailsScene.SceneName, "Hammer Nails", global::Vantor.Games.HammerNails.HammerNailsScene.Icon, global::Vantor.Games.HammerNails.HammerNailsScene.Build),
        new(global::Vantor.Games.FishTank.FishTankScene.SceneName, "Fish Tank", global::Vantor.Games.FishTank.FishTankScene.Icon, global::Vantor.Games.FishTank.FishTankScene.Build),
        new(global::Vantor.Games.ColorPush.ColorPushScene.SceneName, "Color Push", global::Vantor.Games.ColorPush.ColorPushScene.Icon, global::Vantor.Games.ColorPush.ColorPushScene.Build),
        new(global::Vantor.Games.BubbleBall.BubbleBallScene.SceneName, "Bubble Ball", global::Vantor.Games.BubbleBall.BubbleBallScene.Icon, global::Vantor.Games.BubbleBall.BubbleBallScene.Build),
        new(global::Vantor.FindTheDifferences.FindDiffScene.SceneName, "Find the Differences", global::Vantor.FindTheDifferences.FindDiffIcon.Icon, global::Vantor.FindTheDifferences.FindDiffScene.Build),
        new(global::Vantor.FidgetCube.FidgetCubeScene.SceneName, "Fidget Cube", global::Vantor.FidgetCube.FidgetCubeArt.Icon, global::Vantor.FidgetCube.FidgetCubeScene.Build),
        new(global::Vantor.Spinner.FidgetSpinnerScene.SceneName, "Fidget Spinner", global::Vantor.Spinner.SpinnerArt.Icon, global::Vantor.Spinner.FidgetSpinnerScene.Build),
        new(global::Vantor.Games.HypnosisToy.HypnosisScene.SceneName, "Hypnosis", global::Vantor.Games.HypnosisToy.HypnosisArt.Icon, global::Vantor.Games.HypnosisToy.HypnosisScene.Build),
        new(global::Vantor.Games.LightSwitchToy.LightSwitchScene.SceneName, "Light Switch", global::Vantor.Games.LightSwitchToy.LightSwitchArt.Icon, global::Vantor.Games.LightSwitchToy.LightSwitchScene.Build),
        new(global::Vantor.Games.PendulumToy.PendulumScene.SceneName, "Pendulum", global::Vantor.Games.PendulumToy.PendulumArt.Icon, global::Vantor.Games.PendulumToy.PendulumScene.Build),
        new(global::Vantor.Games.PenToy.PenScene.SceneName, "Clicky Pen", global::Vantor.Games.PenToy.PenArt.Icon, global::Vantor.Games.PenToy.PenScene.Build),
        new(global::Vantor.Games.SqueezeToy.SqueezeScene.SceneName, "Squeeze", global::Vantor.Games.SqueezeToy.SqueezeArt.Icon, global::Vantor.Games.SqueezeToy.SqueezeScene.Build),
        new(global::Vantor.Games.Balloons.BalloonScene.SceneName, "Balloon Pop", global::Vantor.Games.Balloons.BalloonIcon.Icon, global::Vantor.Games.Balloons.BalloonScene.Build),
        new(global::Vantor.Games.Xylophone.XylophoneScene.SceneName, "Xylophone", global::Vantor.Games.Xylophone.XylophoneArt.Icon, global::Vantor.Games.Xylophone.XylophoneScene.Build),
        new(global::Vantor.Games.BalloonPump.PumpScene.SceneName, "Balloon Pump", global::Vantor.Games.BalloonPump.PumpArt.Icon, global::Vantor.Games.BalloonPump.PumpScene.Build),
        new(global::Vantor.Games.Woods.WoodsScene.SceneName, "Wood Blocks", global::Vantor.Games.Woods.WoodArt.Icon, global::Vantor.Games.Woods.WoodsScene.Build),
        new(global::Vantor.Games.Billiards.BilliardsScene.SceneName, "Billiards", global::Vantor.Games.Billiards.BilliardsArt.Icon, global::Vantor.Games.Billiards.BilliardsScene.Build),
        new(global::GameBowling.BowlingScene.SceneName, "Bowling", global::GameBowling.BowlingArt.Icon, global::GameBowling.BowlingScene.Build),
        new(global::Match2.Match2Scene.SceneName, "Match Two", global::Match2.Match2Icon.Icon, global::Match2.Match2Scene.Build),
        new(global::Vantor.Games.Crusher.CrusherScene.SceneName, "Crusher", global::Vantor.Games.Crusher.CrusherIcon.Icon, global::Vantor.Games.Crusher.CrusherScene.Build),
        new(global::Vantor.Pottery.PotteryScene.SceneName, "Pottery Wheel", global::Vantor.Pottery.PotteryArt.Icon, global::Vantor.Pottery.PotteryScene.Build),
        new(global::Vantor.Pottery.PotteryStudioScene.SceneName, "Pottery Studio", global::Vantor.Pottery.PotteryArt.Icon2, global::Vantor.Pottery.PotteryStudioScene.Build),
        new(global::Vantor.Games.Breakable.BreakableDropScene.SceneName, "Drop & Break", global::Vantor.Games.Breakable.BreakableDropScene.Icon, global::Vantor.Games.Breakable.BreakableDropScene.Build),
        new(global::Vantor.Games.Breakable.ShatterThrowScene.SceneName, "Smash It", global::Vantor.Games.Breakable.ShatterThrowScene.Icon, global::Vantor.Games.Breakable.ShatterThrowScene.Build),
        new(global::Vantor.Games.Cradle.CradleScene.SceneName, "Newton Cradle", global::Vantor.Games.Cradle.CradleScene.Icon, global::Vantor.Games.Cradle.CradleScene.Build),
        new(global::Vantor.Games.Abacus.AbacusScene.SceneName, "Abacus", global::Vantor.Games.Abacus.AbacusScene.Icon, global::Vantor.Games.Abacus.AbacusScene.Build),
        new(global::Vantor.Games.Peas.PeaPopperScene.SceneName, "Pea Popper", global::Vantor.Games.Peas.PeaPopperScene.Icon, global::Vantor.Games.Peas.PeaPopperScene.Build),
        new(global::Vantor.Games.Petals.PetalsScene.SceneName, "Petals", global::Vantor.Games.Petals.PetalsScene.Icon, global::Vantor.Games.Petals.PetalsScene.Build),
        new(global::Vantor.Games.Iron.IronBallScene.SceneName, "Iron Ball", global::Vantor.Games.Iron.IronBallScene.Icon, global::Vantor.Games.Iron.IronBallScene.Build),
        new(global::Game12.KnifeCubeScene.SceneName, "Knife Cube", global::Game12.KnifeCubeArt.Icon, global::Game12.KnifeCubeScene.Build),
        new(global::Vantor.PingPong.PingPongScene.SceneName, "Ping Pong", global::Vantor.PingPong.PingPongArt.Icon, global::Vantor.PingPong.PingPongScene.Build),
        new(global::Vantor.SketchScene.SceneName, "Sketch", global::Vantor.SketchScene.Icon, global::Vantor.SketchScene.Build),
        new(global::Vantor.Games.PixelNumber.PixelNumberScene.SceneName, "Pixel Number", global::Vantor.Games.PixelNumber.PixelNumberScene.Icon, global::Vantor.Games.PixelNumber.PixelNumberScene.Build),
        global::Vantor.Games.ColorPages.ColorPagesScene.Entry,
        new(global::Vantor.Games.MarbleRun.MarbleRunScene.SceneName, "Marble Run", global::Vantor.Games.MarbleRun.MarbleRunScene.Icon, global::Vantor.Games.MarbleRun.MarbleRunScene.Build),
        new(global::Vantor.CutGrass2.LawnMowingScene.SceneName, "Lawn Mower", global::Vantor.CutGrass2.LawnIcon.Icon, global::Vantor.CutGrass2.LawnMowingScene.Build),
        new(global::Vantor.Games.LieDetector.LieDetectorScene.SceneName, "Lie Detector", global::Vantor.Games.LieDetector.LieDetectorScene.Icon, global::Vantor.Games.LieDetector.LieDetectorScene.Build),
        new(global::Vantor.Games.Darts.DartsScene.SceneName, "Darts", global::Vantor.Games.Darts.DartsScene.Icon, global::Vantor.Games.Darts.DartsScene.Build),
        new(global::Game21.TradeItScene.SceneName, "Trade It", global::Game21.TradeItArt.Icon, global::Game21.TradeItScene.Build),
        new(global::Vantor.CubeCut.SandCutScene.SceneName, "Sand Cut", global::Vantor.CubeCut.SandCutArt.Icon, global::Vantor.CubeCut.SandCutScene.Build),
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
        ("dev_physics_bench", () => { Dev.PhysicsBench.BuildPile(); Dev.PhysicsBench.BuildHeap(); }),
    };

    public static GameEntry? Find(string sceneName) => Games.FirstOrDefault(g => g.SceneName == sceneName);

    /// <summary>Registers every scene once, the hub first.</summary>
    public static void RegisterScenes()
    {
        if (s_registered && SceneManager.IsRegistered(HubScene)) return;
        s_registered = true;
        SceneManager.RegisterHome(HubScene, HubSceneBuilder.Build);
        foreach (var g in Games) SceneManager.Register(g.SceneName, g.Build);
        foreach (var (name, build) in DevScenes) SceneManager.Register(name, build);
    }
}
