namespace Engine;

/// <summary>Something a resumable task can wait on.</summary>
public abstract class YieldInstruction { }

/// <summary>Resume at the end of the current frame, after drawing.</summary>
public sealed class WaitForEndOfFrame : YieldInstruction { }

/// <summary>Resume after the next physics step.</summary>
public sealed class WaitForFixedUpdate : YieldInstruction { }

/// <summary>Resume once this many seconds of game (scaled) time have passed.</summary>
public sealed class WaitForSeconds : YieldInstruction
{
    public readonly float seconds;
    public WaitForSeconds(float seconds) { this.seconds = seconds; }
}

/// <summary>A wait whose end the instruction itself decides each frame.</summary>
public abstract class CustomYieldInstruction : IEnumerator
{
    public abstract bool keepWaiting { get; }
    public object? Current => null;
    public bool MoveNext() => keepWaiting;
    public virtual void Reset() { }
}

/// <summary>Resume once this many seconds of real (unscaled) time have passed.</summary>
public sealed class WaitForSecondsRealtime : CustomYieldInstruction
{
    public float waitTime { get; set; }
    float _until = -1f;
    public WaitForSecondsRealtime(float seconds) { waitTime = seconds; }
    public override bool keepWaiting
    {
        get
        {
            if (_until < 0f) _until = Time.unscaledTime + waitTime;
            if (Time.unscaledTime < _until) return true;
            _until = -1f;
            return false;
        }
    }
}

public sealed class WaitUntil : CustomYieldInstruction
{
    readonly Func<bool> _predicate;
    public WaitUntil(Func<bool> predicate) { _predicate = predicate; }
    public override bool keepWaiting => !_predicate();
}

public sealed class WaitWhile : CustomYieldInstruction
{
    readonly Func<bool> _predicate;
    public WaitWhile(Func<bool> predicate) { _predicate = predicate; }
    public override bool keepWaiting => _predicate();
}
