using LieBoard = Vantor.Board;
using App.Tests.Support;
using Engine.UI;
using Vantor;

namespace App.Tests.Games.LieDetector;

/// <summary>The lie detector opened headless with the app's swipe reader, played with a finger on the pad.</summary>
public sealed class LieDetectorPlay : IDisposable
{
    public readonly GameRig Rig;

    public LieDetectorPlay(bool played = true)
    {
        Rig = new GameRig(LieDetectorScene.SceneName);
        EngineObject.DontDestroyOnLoad(new GameObject("Swipe Detector", typeof(SwipeDetector)));
        // the rig's own opening was a first visit; the visit under test starts afresh with the swipe reader running
        if (!played) PlayerPrefs.DeleteKey(LieDetectorScreen.PlayedKey);
        Rig.Open();
    }

    public static LieDetectorScreen Screen => EngineObject.FindObjectOfType<LieDetectorScreen>()!;
    public static FingerScanner Scanner => Screen.gameScreen!.GetComponentInChildren<FingerScanner>(true)!;
    public static LieBoard Board => Screen.gameScreen!.GetComponentInChildren<LieBoard>(true)!;
    public static Vector2 Pad => GameRig.ScreenCentre(Scanner);

    /// <summary>From the menu to the scanner, as the START button does.</summary>
    public void StartGame()
    {
        Screen.OnButtonStartGame();
        Rig.App.Step(2);
        AudioLog.Clear();
    }

    /// <summary>A finger drawn straight up or down over the empty background.</summary>
    public void Swipe(SwipeDirection direction)
    {
        float dy = direction == SwipeDirection.Up ? 200f : -200f;
        var from = new Vector2(900, 1000);
        Rig.Down(from);
        for (int i = 1; i <= 4; i++) Rig.Move(from + new Vector2(0, dy * i / 4f));
        Rig.Up(from + new Vector2(0, dy));
    }

    /// <summary>Holds a finger on the pad for a full scan and waits for the verdict.</summary>
    public LieDetectorScreen.DetectorResult? FullScan()
    {
        Rig.Down(Pad);
        Rig.Seconds(3.1f);
        Rig.Up(Pad);
        Rig.Seconds(2.2f);
        return Board.LastShown;
    }

    public static int Played(string clip) => AudioLog.CountOf(clip);

    public void Dispose() => Rig.Dispose();
}
