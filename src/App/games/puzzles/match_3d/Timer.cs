using Engine.UI;
using Vantor;

namespace Match3D;

/// <summary>A level countdown shown as "mm : ss"; it raises <see cref="onTimeOut"/> once when it reaches zero.</summary>
public sealed class Timer : Component
{
    public float totalTimeInMinutes = 2f;
    public float timeLeft;
    public bool timerOn;
    public Text? timerText;
    public Action? onTimeOut;
    public Color freezeColor = Color.Hex("#7FD6FF");

    protected override void Start() => ResetTimer();

    public void ResetTimer()
    {
        timerOn = true;
        timeLeft = totalTimeInMinutes * 60f;
    }

    public void EnableTimer(bool on) => timerOn = on;

    public void AddTime(float seconds) => timeLeft += seconds;

    public void SetTotalTime(float minutes) => totalTimeInMinutes = minutes;

    protected override void Update()
    {
        // the clock does not run while the continue screen waits for the player
        if (!timerOn || ToyGates.Waiting) return;
        if (timeLeft > 0f)
        {
            timeLeft -= Time.deltaTime;
            if (timerText is not null) timerText.text = Format(timeLeft);
        }
        else
        {
            onTimeOut?.Invoke();
            timeLeft = 0f;
            timerOn = false;
        }
    }

    /// <summary>The shown time: a second is added so that the last second reads "00 : 01", not zero.</summary>
    public static string Format(float timeLeft)
    {
        float t = timeLeft + 1f;
        int minutes = (int)MathF.Floor(t / 60f);
        int seconds = (int)MathF.Floor(t % 60f);
        return $"{minutes:00} : {seconds:00}";
    }

    public void Freeze(bool on)
    {
        if (timerText is null) return;
        timerText.DOKill();
        timerText.DOColor(on ? freezeColor : Color.white, 0.6f);
    }
}
