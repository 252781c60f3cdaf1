using System.Diagnostics;

namespace Platform.AssetDelivery;

/// <summary>
/// A request to the delivery service. Its progress follows the wall clock at the configured speed, so a
/// download takes the same real time whatever the frame rate; the result is made when the request is first
/// seen finished.
/// </summary>
public sealed class DeliveryHandle
{
    readonly Stopwatch _clock = Stopwatch.StartNew();
    readonly double _seconds;
    readonly Func<EngineObject?>? _make;
    readonly string? _failure;
    bool _finished;

    public string Address { get; }
    public EngineObject? Result { get; private set; }
    public string ErrorMessage { get; private set; } = "";
    public bool Released { get; private set; }

    internal DeliveryHandle(string address, double seconds, Func<EngineObject?>? make, string? failure)
    {
        Address = address;
        _seconds = Math.Max(0, seconds);
        _make = make;
        _failure = failure;
    }

    public float PercentComplete => _seconds <= 0 ? 1f : (float)Math.Clamp(_clock.Elapsed.TotalSeconds / _seconds, 0, 1);

    public bool IsDone
    {
        get
        {
            if (_finished) return true;
            if (PercentComplete < 1f) return false;
            Finish();
            return true;
        }
    }

    /// <summary>True once done without a failure and with a result.</summary>
    public bool Succeeded => IsDone && _failure is null && Result is not null && Result;

    void Finish()
    {
        _finished = true;
        if (_failure is not null) { ErrorMessage = _failure; return; }
        try { Result = _make?.Invoke(); }
        catch (Exception e) { Debug.LogException(e); }
        if (Result is null) ErrorMessage = $"Address \"{Address}\" gave no content";
    }

    internal void MarkReleased() => Released = true;
}
