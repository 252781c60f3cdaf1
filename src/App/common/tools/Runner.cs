namespace Vantor.Common.Tools;

/// <summary>Runs step sequences as tasks with ids that can be stopped and waited for.</summary>
[BareName]
public sealed class Runner : MonoSingletonExt<Runner>
{
    static readonly Dictionary<int, CustomTask> runningCoroutines = new();

    public static void StartCoroutine(IEnumerator sequence, out int id)
    {
        do { id = Random.Range(int.MinValue, int.MaxValue); } while (runningCoroutines.ContainsKey(id));
        runningCoroutines[id] = new CustomTask(sequence, true);
    }

    public static void StopCoroutine(int id)
    {
        if (!runningCoroutines.TryGetValue(id, out var t)) return;
        t.Stop();
        runningCoroutines.Remove(id);
    }

    /// <summary>Ends once the task has stopped running (checked at once, then every second).</summary>
    public static IEnumerator WaitForCoroutine(int id)
    {
        while (runningCoroutines.TryGetValue(id, out var t) && t.Running) yield return new WaitForSeconds(1f);
        runningCoroutines.Remove(id);
    }
}
