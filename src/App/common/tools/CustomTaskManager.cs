/*
 * Runs step sequences as coroutines on one shared host component. CreateTask makes sure the host
 * exists and wraps the sequence; Start then launches Run on that host. Run polls the public flags
 * between steps, so pausing or stopping means setting a flag, and it raises Finished when the loop
 * ends.
 */
namespace Vantor.Common.Tools;

/// <summary>Hosts pausable tasks on an object of the active scene, made on demand.</summary>
public sealed class CustomTaskManager : Component
{
    public static CustomTaskManager? singleton;

    /// <summary>One pausable run of a step sequence.</summary>
    public sealed class CustomTaskState
    {
        readonly IEnumerator? _sequence;
        public bool running, paused, stopped;
        public event Action<bool>? Finished;

        public CustomTaskState(IEnumerator? sequence) { _sequence = sequence; }

        public void Start()
        {
            running = true;
            if (!singleton) { Debug.LogError("No task host to run on"); return; }
            singleton!.StartCoroutine(Run());
        }

        IEnumerator Run()
        {
            // Puts off the first step, so the starter can still subscribe, pause or stop; if
            // stopped here, Finished comes without a step having run.
            yield return null;
            while (running)
            {
                if (paused) { yield return null; continue; }
                // The yielded value is passed on so the host honours the sequence's own waits. A
                // null or exhausted sequence ends the run.
                if (_sequence is not null && _sequence.MoveNext()) yield return _sequence.Current;
                else running = false;
            }
            Finished?.Invoke(stopped);
        }
    }

    public static CustomTaskState CreateTask(IEnumerator? sequence)
    {
        // The test is also true for a destroyed host, so a new one replaces it.
        if (!singleton) singleton = new GameObject("TaskManager").AddComponent<CustomTaskManager>();
        return new CustomTaskState(sequence);
    }
}
