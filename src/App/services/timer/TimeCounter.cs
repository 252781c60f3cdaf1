using Platform.Injection;

namespace Vantor.Services.Timing;

/// <summary>Times one level of a game in real seconds and reports each level end to analytics.</summary>
public sealed class TimeCounter : Component
{
    // an engine reset is a new run of the app
    static TimeCounter() => FrameHooks.Reset.Add(() => Instace = null);

    public static TimeCounter? Instace;

    public float startTime;
    [Inject] public TrackingManager? tracking;
    public string? level;
    public string? sceneId;

    protected override void Awake() => Instace = this;

    public void StartCountTime(string sceneId, string level)
    {
        if (startTime != 0f && tracking is not null)
            tracking.LogEndLevelInGame?.Invoke(this.sceneId ?? "", this.level ?? "", Time.realtimeSinceStartup - startTime, "NotComplete");
        startTime = Time.realtimeSinceStartup;
        if (startTime == 0f) startTime = float.Epsilon;
        this.level = level;
        this.sceneId = sceneId;
    }

    public void EndCountTime(string type)
    {
        if (startTime == 0f) return;
        tracking?.LogEndLevelInGame?.Invoke(sceneId ?? "", level ?? "", Time.realtimeSinceStartup - startTime, type);
        startTime = 0f;
    }

    protected override void OnDestroy()
    {
        if (startTime != 0f) tracking?.LogEndLevelInGame?.Invoke(sceneId ?? "", level ?? "", 0f, "CloseGame");
        if (Instace == this) Instace = null;
    }
}
