namespace GamePictureColoring;

/// <summary>Runs one resumable task on an object of its own, which goes away when the task ends.</summary>
public sealed class TaskStarter : Component
{
    public static TaskStarter Start(IEnumerator task)
    {
        var starter = new GameObject("routine").AddComponent<TaskStarter>();
        starter.RunTask(task);
        return starter;
    }

    public void RunTask(IEnumerator task) => StartCoroutine(Wrap(task));

    IEnumerator Wrap(IEnumerator task)
    {
        yield return StartCoroutine(task);
        Destroy(gameObject);
    }
}
