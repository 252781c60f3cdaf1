namespace Engine;

/// <summary>A running resumable task, owned by the component that started it.</summary>
public sealed class Coroutine : YieldInstruction
{
    internal Component? owner;
    internal readonly IEnumerator routine;
    internal bool done;
    internal WaitKind kind;
    internal int eligibleFrame;
    internal float resumeAt;
    internal object? waitOn;

    /// <summary>For a task with no owner: the scene whose code started it (it ends when that scene unloads).</summary>
    internal Scene? scene;

    internal Coroutine(Component? owner, IEnumerator routine) { this.owner = owner; this.routine = routine; }

    /// <summary>True once the task has run to its end or was stopped.</summary>
    public bool isDone => done;

    internal enum WaitKind { NextFrame, Seconds, EndOfFrame, FixedUpdate, Custom, Child, Operation, Task }
}

/// <summary>Runs resumable tasks from the main loop.</summary>
internal static class CoroutineScheduler
{
    static readonly List<Coroutine> s_running = new();
    static readonly List<Coroutine> s_added = new();
    static bool s_iterating;

    internal static IEnumerable<Coroutine> Live => s_running.Concat(s_added).Where(c => !c.done);

    public static Coroutine Start(Component owner, IEnumerator routine)
    {
        var co = new Coroutine(owner, routine);
        if (owner.destroyed || !owner.gameObject.activeInHierarchy)
        {
            Debug.LogError($"Coroutine couldn't be started because the game object '{owner.name}' is inactive or destroyed.");
            co.done = true;
            return co;
        }
        owner.runningCoroutines++;
        Advance(co);
        if (!co.done)
        {
            if (s_iterating) s_added.Add(co); else s_running.Add(co);
        }
        return co;
    }

    /// <summary>Starts a task with no owning component (it ends only by itself or <see cref="Stop(Coroutine)"/>).</summary>
    public static Coroutine StartUnowned(IEnumerator routine)
    {
        var co = new Coroutine(null, routine) { scene = SceneContext.Current };
        Advance(co);
        if (!co.done) { if (s_iterating) s_added.Add(co); else s_running.Add(co); }
        return co;
    }

    /// <summary>Stops the tasks without an owner that an unloaded scene's code started.</summary>
    public static void StopUnownedOf(Scene scene)
    {
        foreach (var co in s_running.Concat(s_added).ToArray())
            if (co.owner is null && !co.done && ReferenceEquals(co.scene, scene)) Stop(co);
    }

    public static void Stop(Coroutine? co)
    {
        if (co is null || co.done) return;
        Finish(co);
        // a stopped parent also stops the child it was waiting on
        if (co.kind == Coroutine.WaitKind.Child && co.waitOn is Coroutine child && child.owner == co.owner) Stop(child);
    }

    public static void Stop(Component owner, IEnumerator routine)
    {
        if (owner.runningCoroutines == 0) return;
        foreach (var co in s_running.Concat(s_added).ToArray())
            if (co.owner == owner && ReferenceEquals(co.routine, routine)) Stop(co);
    }

    public static void StopAll(Component owner)
    {
        if (owner.runningCoroutines == 0) return;
        foreach (var co in s_running.Concat(s_added).ToArray())
            if (ReferenceEquals(co.owner, owner)) Finish(co);
    }

    static void Finish(Coroutine co)
    {
        if (co.done) return;
        co.done = true;
        if (co.owner is not null) co.owner.runningCoroutines--;
        (co.routine as IDisposable)?.Dispose();
    }

    /// <summary>Runs the task until its next wait, and records what it waits on.</summary>
    static void Advance(Coroutine co)
    {
        while (true)
        {
            bool more;
            var outer = SceneContext.Enter(co.owner);
            try { more = co.routine.MoveNext(); }
            catch (Exception e)
            {
                Debug.LogException(e, co.owner);
                more = false;
            }
            finally { SceneContext.Exit(outer); }
            if (co.done) return;
            if (!more) { Finish(co); return; }
            var y = co.routine.Current;
            co.eligibleFrame = Time.frameCount + 1;
            co.waitOn = y;
            switch (y)
            {
                case null:
                    co.kind = Coroutine.WaitKind.NextFrame; return;
                case WaitForSeconds w:
                    co.kind = Coroutine.WaitKind.Seconds; co.resumeAt = Time.time + w.seconds; return;
                case WaitForEndOfFrame:
                    co.kind = Coroutine.WaitKind.EndOfFrame; co.eligibleFrame = Time.frameCount; return;
                case WaitForFixedUpdate:
                    co.kind = Coroutine.WaitKind.FixedUpdate; return;
                case Coroutine child:
                    co.kind = Coroutine.WaitKind.Child;
                    if (child.done) continue;
                    return;
                case CustomYieldInstruction custom:
                    co.kind = Coroutine.WaitKind.Custom;
                    if (!custom.keepWaiting) continue;
                    return;
                case IEnumerator nested:
                {
                    var child = co.owner is not null ? Start(co.owner, nested) : StartUnowned(nested);
                    co.waitOn = child;
                    co.kind = Coroutine.WaitKind.Child;
                    if (child.done) continue;
                    return;
                }
                case AsyncOperation op:
                    co.kind = Coroutine.WaitKind.Operation;
                    if (op.isDone) continue;
                    return;
                case System.Threading.Tasks.Task task:
                    co.kind = Coroutine.WaitKind.Task;
                    if (task.IsCompleted) continue;
                    return;
                default:
                    co.kind = Coroutine.WaitKind.NextFrame; return;
            }
        }
    }

    static bool Ready(Coroutine co, Coroutine.WaitKind phase)
    {
        if (co.kind == Coroutine.WaitKind.EndOfFrame) return phase == Coroutine.WaitKind.EndOfFrame;
        if (co.kind == Coroutine.WaitKind.FixedUpdate) return phase == Coroutine.WaitKind.FixedUpdate;
        if (phase != Coroutine.WaitKind.NextFrame) return false;
        switch (co.kind)
        {
            case Coroutine.WaitKind.NextFrame: return Time.frameCount >= co.eligibleFrame;
            case Coroutine.WaitKind.Seconds: return Time.frameCount >= co.eligibleFrame && Time.time >= co.resumeAt;
            case Coroutine.WaitKind.Custom: return !((CustomYieldInstruction)co.waitOn!).keepWaiting;
            case Coroutine.WaitKind.Child: return ((Coroutine)co.waitOn!).done;
            case Coroutine.WaitKind.Operation: return ((AsyncOperation)co.waitOn!).isDone;
            case Coroutine.WaitKind.Task: return ((System.Threading.Tasks.Task)co.waitOn!).IsCompleted;
        }
        return false;
    }

    /// <summary>Resumes every task whose wait has ended in this phase of the frame.</summary>
    public static void Run(Coroutine.WaitKind phase)
    {
        if (s_running.Count == 0 && s_added.Count == 0) return;
        s_iterating = true;
        try
        {
            for (int i = 0; i < s_running.Count; i++)
            {
                var co = s_running[i];
                if (co.done) continue;
                if (co.owner is not null && (co.owner.destroyed || !co.owner.gameObject.activeInHierarchy)) { Finish(co); continue; }
                if (Ready(co, phase)) Advance(co);
            }
        }
        finally { s_iterating = false; }
        s_running.RemoveAll(c => c.done);
        if (s_added.Count > 0) { s_running.AddRange(s_added.Where(c => !c.done)); s_added.Clear(); }
    }

    internal static int RunningCount => s_running.Count(c => !c.done);

    internal static void Reset() { s_running.Clear(); s_added.Clear(); s_iterating = false; }
}
