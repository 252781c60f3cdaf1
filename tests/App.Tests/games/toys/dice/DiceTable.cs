using Vantor.Games.Dice;
using App.Tests.Support;
using Vantor;

namespace App.Tests.Games.Dice;

/// <summary>The dice roller opened headless, with the app's shared sound player, driven frame by frame.</summary>
public sealed class DiceTable : IDisposable
{
    public static readonly Vector2 TablePoint = new(540f, 1100f);

    public HeadlessApp App { get; } = new();
    public readonly List<float> ThrowTimes = new();

    public DiceTable() => Open();

    /// <summary>Opens the toy (again, after a restart) and lets it start.</summary>
    public void Open()
    {
        ThrowTimes.Clear();
        Debug.logMessageReceived += OnLog;
        GameCatalogue.RegisterScenes();
        new GameObject("SoundManager", typeof(AudioSource), typeof(SoundManager));
        SceneManager.LoadScene(DiceScene.SceneName);
        App.Step(3);
    }

    public void Restart()
    {
        Debug.logMessageReceived -= OnLog;
        App.Restart();
        Open();
    }

    // every throw asks for two pulses, and each pulse train logs one line
    void OnLog(string message, string stack, LogType type)
    {
        if (message.StartsWith("<color=red>[GameDice_VibrationManager]", StringComparison.Ordinal)) ThrowTimes.Add(Time.time);
    }

    public GameDice_Controller Controller => GameDice_Controller.Instance!;

    public void Run(float seconds) => App.Step((int)MathF.Round(seconds * 60f));

    public void TapTable() => InputInjection.Tap(TablePoint);

    /// <summary>Steps until the roll is over and its sum has been shown; false when it never ends.</summary>
    public bool WaitForResult(float maxSeconds = 14f)
    {
        bool left = App.StepUntil(() => Controller.CurrentState != GameDice_Controller.STATE.WAIT_TO_ROLL, 30);
        return left && App.StepUntil(() => Controller.CurrentState == GameDice_Controller.STATE.WAIT_TO_ROLL, (int)(maxSeconds * 60f));
    }

    /// <summary>The number on the face that points up, from the die's orientation alone.</summary>
    public static (int value, float flatness) TopFace(GameDice_Dice die)
    {
        int best = 0;
        float up = -2f;
        for (int f = 0; f < 6; f++)
        {
            float y = Vector3.Transform(DiceArt.FaceNormals[f], die.transform.rotation).Y;
            if (y > up) { up = y; best = DiceArt.FaceValues[f]; }
        }
        return (best, up);
    }

    /// <summary>Turns a die so that <paramref name="value"/> faces up, at rest on the felt.</summary>
    public static void Lay(GameDice_Dice die, int value, Vector3 at)
    {
        int f = Array.IndexOf(DiceArt.FaceValues, value);
        var rb = die._rigidbody!;
        rb.position = new Vector3(at.X, 0.5f, at.Z);
        rb.rotation = Quaternion.FromToRotation(DiceArt.FaceNormals[f], Vector3.UnitY);
        rb.velocity = Vector3.Zero;
        rb.angularVelocity = Vector3.Zero;
    }

    public void Dispose()
    {
        Debug.logMessageReceived -= OnLog;
        App.Dispose();
    }
}
