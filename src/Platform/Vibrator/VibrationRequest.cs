namespace Platform.Vibrator;

/// <summary>One call made to the vibrator: when (unscaled seconds), how long or in what pattern, or a cancel.</summary>
public readonly record struct VibrationRequest(float time, long milliseconds, long[]? pattern, int repeat, bool cancel)
{
    public override string ToString() => cancel ? $"{time:F2}s cancel"
        : pattern is null ? $"{time:F2}s vibrate {milliseconds} ms"
        : $"{time:F2}s pattern [{string.Join(", ", pattern)}] repeat {repeat}";
}
