namespace GamePictureColoring;

/// <summary>Waits for a worker frame by frame and calls back on the main thread when it has stopped.</summary>
public sealed class WorkerBehaviour : Component
{
    Worker? worker;
    Action<Worker>? finishedCallback;

    public static WorkerBehaviour StartWorker(Worker worker, Action<Worker> finishedCallback)
    {
        var b = new GameObject("worker").AddComponent<WorkerBehaviour>();
        b.worker = worker;
        b.finishedCallback = finishedCallback;
        worker.StartWorker();
        return b;
    }

    protected override void Update()
    {
        if (worker is null || !worker.Stopped) return;
        var w = worker;
        worker = null;
        finishedCallback?.Invoke(w);
        Destroy(gameObject);
    }
}
