namespace Vantor.Kit;

/// <summary>
/// Short haptic ticks for the toys: one tick, or a train of ticks a fixed pause apart. The manager only times
/// the pulses; whether the phone vibrates (and the user's switch) is up to <see cref="Vibration"/>.
/// </summary>
[BareName]
public sealed class GameDice_VibrationManager : MonoSingletonExt<GameDice_VibrationManager>
{
    public const long TIME_VIBRATE = 35;
    public const long TIME_BETWEEN_VIBRATIONS = 136;

    long _timeVibrate = TIME_VIBRATE;
    long _timeBetweenVibrations = TIME_BETWEEN_VIBRATIONS;

    public long DebugTimeVibrate => _timeVibrate;
    public long DebugTimeBetweenVibrations => _timeBetweenVibrations;

    public void AddTimeVibrate(int addition) => _timeVibrate += addition;
    public void AddTimeBetweenVirations(int addition) => _timeBetweenVibrations += addition;

    /// <summary>One pulse; falls back to the vibrator itself once the app is quitting.</summary>
    public static void VibrateOnce()
    {
        var instance = Instance;
        if (instance is not null && instance)
        {
            instance.Vibrate(1);
            return;
        }
        Debug.Log(string.Format("<color=red>[GameDice_VibrationManager - VibrateOnce()]: Time: {0}, Between vibrations: {1}</color>", TIME_VIBRATE, TIME_BETWEEN_VIBRATIONS));
        Vibration.Vibrate(TIME_VIBRATE);
    }

    /// <summary>Starts a train of pulses; each call runs its own train.</summary>
    public void Vibrate(int numberOfVibrations)
    {
        Debug.Log(string.Format("<color=red>[GameDice_VibrationManager]: Time: {0}, Between vibrations: {1}</color>", _timeVibrate, _timeBetweenVibrations));
        StartCoroutine(PulseTrain(numberOfVibrations));
    }

    IEnumerator PulseTrain(int count)
    {
        // the pause is fixed when the train starts; the pulse length is read at each pulse
        var wait = new WaitForSeconds(_timeBetweenVibrations / 1000f);
        for (int i = 0; i < count; i++)
        {
            Vibration.Vibrate(_timeVibrate);
            yield return wait;
        }
    }
}
