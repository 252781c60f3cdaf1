
namespace Vantor.Games.Cradle;

/// <summary>
/// A five-ball cradle: a press lifts an end ball, it swings down and knocks the far end ball out, and the two
/// keep trading the swing while it dies away over twenty seconds. The end balls are turned about their hanging
/// points; the middle three never move.
/// </summary>
public sealed class NewtonCradle : Component
{
    const float SwingDegrees = 60f, PhaseSpeed = 3f, Fade = 0.05f, StartPhase = 0.7853982f;

    /// <summary>0 idle, 1 swinging.</summary>
    public int mode;
    public Transform? ball1, ball2;
    public float amptitude;
    /// <summary>The swing phase in radians; a strike comes each time it runs to π.</summary>
    public float sinIndexBall;
    /// <summary>0: "ball1" swings, 1: "ball5" swings.</summary>
    public int ballMode;
    public AudioClip? clackClip;

    bool _found;

    /// <summary>How many times a swinging ball has struck the row since the scene opened.</summary>
    public int strikes { get; private set; }

    protected override void Update()
    {
        if (!_found) Find();
        if (ball1 is null || ball2 is null) return;
        if (mode == 0)
        {
            bool primary = Input.GetMouseButtonDown(0) || Input.GetMouseButton(0) || Input.touchCount > 0;
            bool secondary = Input.GetMouseButtonDown(1) || Input.GetMouseButton(1);
            if (primary) Begin(0);
            if (secondary) Begin(1);
            return;
        }
        SwingStep();
        if (amptitude <= 0f)
        {
            ball1.localRotation = Quaternion.Identity;
            ball2.localRotation = Quaternion.Identity;
            mode = 0;
        }
    }

    void Find()
    {
        _found = true;
        foreach (var t in GetComponentsInChildren<Transform>(true))
        {
            if (t.name == "ball1") ball1 = t;
            else if (t.name == "ball5") ball2 = t;
        }
        if (ball1 is null || ball2 is null) Debug.LogError("[NewtonCradle] the end balls \"ball1\" and \"ball5\" are missing; the cradle stays still.");
        ballMode = 0;
        mode = 0;
    }

    void Begin(int which)
    {
        ballMode = which;
        mode = 1;
        amptitude = 1f;
        sinIndexBall = StartPhase;
    }

    void SwingStep()
    {
        float angle = amptitude * MathF.Sin(sinIndexBall) * SwingDegrees;
        sinIndexBall += Time.deltaTime * PhaseSpeed;
        bool struck = sinIndexBall >= MathF.PI;
        if (ballMode == 0)
        {
            ball1!.localRotation = Quaternion.Euler(0f, 0f, angle);
            ball2!.localRotation = Quaternion.Identity;
        }
        else
        {
            ball2!.localRotation = Quaternion.Euler(0f, 0f, -angle);
            ball1!.localRotation = Quaternion.Identity;
        }
        if (struck)
        {
            sinIndexBall = 0f;
            ballMode = 1 - ballMode;
            Strike();
        }
        amptitude -= Time.deltaTime * Fade;
    }

    // the swinging ball comes back to the row as fast as it was lifted high, so the clack follows the amplitude
    void Strike()
    {
        strikes++;
        float volume = Mathf.Clamp(amptitude, 0.05f, 1f);
        if (SimpleAudioManager.Instance is { } audio && audio) audio.PlayerAudio(clackClip, volume);
        if (amptitude > 0.35f) GameDice_VibrationManager.VibrateOnce();
    }
}
