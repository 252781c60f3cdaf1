using App.Tests.Support;
using Vantor.Games.PixelNumber;

namespace App.Tests.Games.Coloring.PixelNumber;

/// <summary>Steps of the first-visit tutorial shared by the rigs and tests of both scenes.</summary>
public static class TutorialWalk
{
    /// <summary>Walks the tutorial's steps (zoom, choose, one tap, four more) without touching the picture, then widens the view.</summary>
    public static void Finish(HeadlessApp app, Action wideView)
    {
        if (!TutorialController.isTutorial || !TutorialController.Present) return;
        var t = TutorialController.Intances!;
        t.CameraZoom();
        t.ChooseNumber();
        t.TabNumber();
        for (int i = 0; i < t.nextLongTabCount; i++) t.LongTabNumber();
        wideView();
        app.Step(40);
    }

    /// <summary>Two fingers about the screen's middle spread apart by <paramref name="spread"/> pixels in one frame.</summary>
    public static void Pinch(GameRig rig, float spread)
    {
        float half = spread / 2f;
        InputInjection.TouchDown(new Vector2(440f, 960f), 0);
        InputInjection.TouchDown(new Vector2(640f, 960f), 1);
        rig.App.Step();
        InputInjection.TouchMove(new Vector2(440f - half, 960f), 0);
        InputInjection.TouchMove(new Vector2(640f + half, 960f), 1);
        rig.App.Step();
        InputInjection.TouchUp(new Vector2(440f - half, 960f), 0);
        InputInjection.TouchUp(new Vector2(640f + half, 960f), 1);
        rig.Seconds(0.4f);
    }

    /// <summary>The scene name a test book is registered under (one registration per book).</summary>
    public static string SceneFor(Dictionary<string, string> known, string key, string prefix, Action build)
    {
        if (known.TryGetValue(key, out var scene)) return scene;
        scene = prefix + Guid.NewGuid().ToString("N")[..6];
        SceneManager.Register(scene, build);
        known[key] = scene;
        return scene;
    }
}
