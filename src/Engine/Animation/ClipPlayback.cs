namespace Engine;

/// <summary>
/// Clip time from a playhead that only runs on (seconds since the clip started, through loops), and the events
/// passed between two playhead positions: each once, in the order the playhead meets them, however far a frame jumps.
/// </summary>
internal static class ClipPlayback
{
    const int MaxCyclesPerStep = 256;
    static readonly List<AnimationEvent> s_due = new();
    static readonly HashSet<string> s_noReceiver = new();

    public static float Sample(float playhead, float length, WrapMode wrap)
    {
        if (length <= 0f) return 0f;
        switch (wrap)
        {
            case WrapMode.Loop: return Mathf.Repeat(playhead, length);
            case WrapMode.PingPong: return Mathf.PingPong(playhead, length);
            default: return Math.Clamp(playhead, 0f, length);
        }
    }

    /// <summary>
    /// Calls the events met going from <paramref name="from"/> to <paramref name="to"/> (playhead seconds);
    /// <paramref name="includeStart"/> also takes an event exactly at <paramref name="from"/> (a clip that has just started).
    /// </summary>
    public static void FireEvents(AnimationClip clip, WrapMode wrap, float from, float to, bool includeStart, GameObject receiver,
        AnimatorStateInfo? stateInfo = null, AnimationState? legacyState = null)
    {
        var events = clip.EventsRaw;
        if (events.Count == 0 || receiver is null) return;
        s_due.Clear();
        bool backwards = to < from;
        float a = backwards ? to : from, b = backwards ? from : to;
        Collect(events, clip.length, wrap, a, b, includeStart || backwards, s_due);
        if (backwards) s_due.Reverse();
        if (s_due.Count == 0) return;
        var due = s_due.ToArray();
        s_due.Clear();
        foreach (var e in due)
        {
            var copy = e.Copy();
            if (stateInfo.HasValue)
            {
                copy.isFiredByAnimator = true;
                copy.animatorStateInfo = stateInfo.Value;
                copy.animatorClipInfo = new AnimatorClipInfo { clip = clip, weight = 1f };
            }
            if (legacyState is not null) { copy.isFiredByLegacy = true; copy.animationState = legacyState; }
            Send(receiver, copy);
            if (receiver.destroyed) break;
        }
    }

    static void Collect(List<AnimationEvent> events, float length, WrapMode wrap, float a, float b, bool includeA, List<AnimationEvent> due)
    {
        bool In(float u) => (u > a || includeA && u == a) && u <= b;
        if (length <= 0f)
        {
            if (includeA && a <= 0f) foreach (var e in events) if (e.time <= 0f) due.Add(e);
            return;
        }
        if (wrap == WrapMode.Loop || wrap == WrapMode.PingPong)
        {
            long k0 = (long)MathF.Floor(a / length), k1 = (long)MathF.Floor(b / length);
            if (k1 - k0 > MaxCyclesPerStep) k0 = k1 - MaxCyclesPerStep;
            for (long k = Math.Max(0, k0); k <= k1; k++)
            {
                float start = k * length;
                bool reverse = wrap == WrapMode.PingPong && (k & 1) == 1;
                for (int j = 0; j < events.Count; j++)
                {
                    var e = events[reverse ? events.Count - 1 - j : j];
                    float et = Math.Clamp(e.time, 0f, length);
                    if (wrap == WrapMode.PingPong)
                    {
                        // the turning points belong to the cycle that reaches them
                        if (reverse && et >= length) continue;
                        if (!reverse && k > 0 && et <= 0f) continue;
                    }
                    float u = start + (reverse ? length - et : et);
                    if (In(u)) due.Add(e);
                }
            }
            return;
        }
        foreach (var e in events)
            if (e.time <= length && In(MathF.Max(0f, e.time))) due.Add(e);
    }

    /// <summary>Calls the event's method on each enabled component of the object that has it (like a message).</summary>
    public static void Send(GameObject go, AnimationEvent e)
    {
        if (string.IsNullOrEmpty(e.functionName)) return;
        bool any = false;
        foreach (var c in go.components.ToArray())
        {
            if (c.destroyed || !c.enabled && c is not Transform) continue;
            var m = Messaging.Find(c.GetType(), e.functionName);
            if (m is null) continue;
            any = true;
            var ps = m.GetParameters();
            object? arg = null;
            if (ps.Length == 1)
            {
                var pt = ps[0].ParameterType;
                if (pt == typeof(AnimationEvent)) arg = e;
                else if (pt == typeof(string)) arg = e.stringParameter;
                else if (pt == typeof(float)) arg = e.floatParameter;
                else if (pt == typeof(int)) arg = e.intParameter;
                else if (pt == typeof(bool)) arg = e.intParameter != 0;
                else if (pt.IsInstanceOfType(e.objectReferenceParameter)) arg = e.objectReferenceParameter;
                else if (pt.IsValueType) arg = Activator.CreateInstance(pt);
            }
            Messaging.Invoke(c, m, arg);
        }
        if (!any && s_noReceiver.Add(go.name + "/" + e.functionName))
            Debug.LogWarning($"Animation event '{e.functionName}' on '{go.name}' has no receiver.");
    }
}
