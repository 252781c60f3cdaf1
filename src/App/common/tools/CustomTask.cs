namespace Vantor.Common.Tools;

/// <summary>A step sequence that can be started, paused, resumed and stopped, and tells when it finished.</summary>
public sealed class CustomTask
{
    readonly CustomTaskManager.CustomTaskState task;
    public event Action<bool>? Finished;

    public CustomTask(IEnumerator? sequence, bool autoStart = true)
    {
        task = CustomTaskManager.CreateTask(sequence);
        task.Finished += manual => Finished?.Invoke(manual);
        if (autoStart) Start();
    }

    public bool Running => task.running;
    public bool Paused => task.paused;

    public void Start() => task.Start();
    public void Stop() { task.stopped = true; task.running = false; }
    public void Pause() => task.paused = true;
    public void Unpause() => task.paused = false;
}
