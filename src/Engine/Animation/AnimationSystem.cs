namespace Engine;

/// <summary>Moves the animators and clip players on each frame, after the components' Update and the resumable tasks.</summary>
internal static class AnimationSystem
{
    /// <summary>After tweens (which run at the default order) in the update hook.</summary>
    public const int HookOrder = 100;

    static readonly List<Animator> s_animators = new();
    static readonly List<Animation> s_animations = new();

    internal static IReadOnlyList<Animator> Animators => s_animators;
    static bool s_installed;

    static void Install()
    {
        if (s_installed) return;
        s_installed = true;
        FrameHooks.Update.Add(Tick, HookOrder);
        FrameHooks.Reset.Add(() =>
        {
            foreach (var a in s_animators) a.animatorSlot = -1;
            foreach (var a in s_animations) a.animationSlot = -1;
            s_animators.Clear();
            s_animations.Clear();
        });
    }

    public static void AddAnimator(Animator a)
    {
        Install();
        if (a.animatorSlot >= 0) return;
        a.animatorSlot = s_animators.Count;
        s_animators.Add(a);
    }

    public static void RemoveAnimator(Animator a)
    {
        int i = a.animatorSlot;
        a.animatorSlot = -1;
        if (i < 0 || i >= s_animators.Count || !ReferenceEquals(s_animators[i], a)) return;
        var last = s_animators[^1];
        s_animators[i] = last;
        s_animators.RemoveAt(s_animators.Count - 1);
        if (!ReferenceEquals(last, a)) last.animatorSlot = i;
    }

    public static void AddAnimation(Animation a)
    {
        Install();
        if (a.animationSlot >= 0) return;
        a.animationSlot = s_animations.Count;
        s_animations.Add(a);
    }

    public static void RemoveAnimation(Animation a)
    {
        int i = a.animationSlot;
        a.animationSlot = -1;
        if (i < 0 || i >= s_animations.Count || !ReferenceEquals(s_animations[i], a)) return;
        var last = s_animations[^1];
        s_animations[i] = last;
        s_animations.RemoveAt(s_animations.Count - 1);
        if (!ReferenceEquals(last, a)) last.animationSlot = i;
    }

    static void Tick()
    {
        // events may disable or destroy animators: walk a fixed count, re-checking each slot
        for (int i = 0; i < s_animators.Count; i++)
        {
            var a = s_animators[i];
            try { a.Tick(); } catch (Exception e) { Debug.LogException(e, a); }
            if (i < s_animators.Count && !ReferenceEquals(s_animators[i], a)) i--;
        }
        for (int i = 0; i < s_animations.Count; i++)
        {
            var a = s_animations[i];
            try { a.Tick(); } catch (Exception e) { Debug.LogException(e, a); }
            if (i < s_animations.Count && !ReferenceEquals(s_animations[i], a)) i--;
        }
    }
}
