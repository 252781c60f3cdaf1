/*
 * Turns clip tracks into writes on the objects below a root. Plan resolves each track to a shared
 * AnimatedProperty, reads its value before animation and caches the pairs per clip. Evaluate then
 * resets the known properties, fills the first and second inputs from one or two clips and applies
 * the blend. Because it covers properties of clips that aren't playing too, those return to their
 * values before animation. Tracks that can't be resolved are warned about and left out.
 */
using System.Reflection;

namespace Engine;

/// <summary>
/// Connects clips to the objects below an animated root: each track is resolved once to a property, values
/// before animation are kept, and each frame one or two clips (blending) are evaluated into them.
/// </summary>
internal sealed class AnimationBinder
{
    readonly GameObject _root;
    /// <summary>
    /// A null entry marks a track that couldn't be resolved, so it isn't searched for again. An
    /// object added under the root later is therefore not picked up until Clear.
    /// </summary>
    readonly Dictionary<string, AnimatedProperty?> _byKey = new();
    readonly List<AnimatedProperty> _props = new();
    /// <summary>
    /// Keyed by clip identity. The track count is stored with the plan, and a different count is
    /// the only thing that makes Plan build it anew.
    /// </summary>
    readonly Dictionary<AnimationClip, (int tracks, (AnimationTrack track, AnimatedProperty prop)[] plan)> _plans = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Shared by all binders, so the same message is logged once even when many objects have the
    /// same problem.
    /// </summary>
    static readonly HashSet<string> s_warned = new();

    public AnimationBinder(GameObject root) { _root = root; }

    /// <summary>
    /// Also forgets the values before animation: the next Plan takes whatever the objects hold
    /// then, animated or not, as the new defaults.
    /// </summary>
    public void Clear()
    {
        _byKey.Clear();
        _props.Clear();
        _plans.Clear();
    }

    /// <summary>Resolves the clips' tracks (values before animation are read for properties seen the first time).</summary>
    public void Prepare(IEnumerable<AnimationClip?> clips)
    {
        foreach (var c in clips) if (c is not null) Plan(c);
    }

    (AnimationTrack, AnimatedProperty)[] Plan(AnimationClip clip)
    {
        if (_plans.TryGetValue(clip, out var known) && known.tracks == clip.tracks.Count) return known.plan;
        var list = new List<(AnimationTrack, AnimatedProperty)>();
        foreach (var t in clip.tracks)
        {
            // Tracks with an equal key feed different channels of one property, whose kind is
            // settled by the first of them.
            var key = t.GroupKey;
            if (!_byKey.TryGetValue(key, out var prop))
            {
                prop = Resolve(t);
                _byKey[key] = prop;
                if (prop is not null)
                {
                    // A getter that throws doesn't lose the property: it is still animated, with
                    // the defaults it has at that point.
                    try { prop.CaptureDefault(); } catch (Exception e) { Debug.LogException(e); }
                    _props.Add(prop);
                }
            }
            if (prop is not null) list.Add((t, prop));
        }
        var plan = list.ToArray();
        _plans[clip] = (clip.tracks.Count, plan);
        return plan;
    }

    /// <summary>Evaluates <paramref name="a"/> at <paramref name="timeA"/>, blended towards <paramref name="b"/> by <paramref name="weightB"/>, and writes every bound property.</summary>
    public void Evaluate(AnimationClip? a, float timeA, AnimationClip? b, float timeB, float weightB)
    {
        // The reset has to come first, or channels that today's clips don't drive would keep the
        // inputs of an earlier frame.
        foreach (var p in _props) p.Reset();
        if (a is not null) Fill(Plan(a), timeA, false);
        if (b is not null && weightB > 0f) Fill(Plan(b), timeB, true);
        float w = b is null ? 0f : Mathf.Clamp01(weightB);
        foreach (var p in _props)
        {
            // Caught for each property, so one failing setter doesn't keep the rest of the pose
            // from being written.
            try { p.Apply(w); } catch (Exception e) { Debug.LogException(e, p.target); }
        }
    }

    static void Fill((AnimationTrack track, AnimatedProperty prop)[] plan, float time, bool second)
    {
        // Tracks run in clip order, so if two drive the same channel the later one wins.
        foreach (var (t, p) in plan)
        {
            if (t.objectKeys is not null)
            {
                var o = t.EvaluateObject(time);
                if (second) p.objB = o; else p.objA = o;
                continue;
            }
            float v = t.curve!.Evaluate(time);
            int ch = Channel(t, p);
            (second ? p.b : p.a)[ch] = v;
        }
    }

    /// <summary>
    /// Finds the slot from the letter after the last dot: "localPosition.y" gives 1 and
    /// "material._Color.b" gives 2. Without a suffix it is slot 0. Other letters, such as w and a,
    /// take the last slot, at most 3.
    /// </summary>
    static int Channel(AnimationTrack t, AnimatedProperty p)
    {
        if (t.colorSetter is not null) return t.channel;
        if (p.channels == 1) return 0;
        int dot = t.property.LastIndexOf('.');
        char c = dot >= 0 && dot < t.property.Length - 1 ? t.property[dot + 1] : 'x';
        return c switch { 'x' or 'r' => 0, 'y' or 'g' => 1, 'z' or 'b' => 2, _ => Math.Min(3, p.channels - 1) };
    }

    /// <summary>
    /// Tries the forms from the most specific to the most general: setter delegates, the active
    /// state, known Transform values, blend shapes, material values and last any member found by
    /// reflection. The order matters, since the last step would also try names the earlier ones
    /// handle. Null means the object, component or member wasn't found, after a warning.
    /// </summary>
    AnimatedProperty? Resolve(AnimationTrack t)
    {
        // An empty path means the root itself.
        var go = string.IsNullOrEmpty(t.path) ? _root : _root.transform.Find(t.path)?.gameObject;
        if (go is null) { Warn($"Animation of '{_root.name}' names '{t.path}', which is not below it."); return null; }
        var prop = new AnimatedProperty();
        if (t.setter is not null || t.colorSetter is not null)
        {
            var comp = go.GetComponent(t.type);
            if (comp is null) { Warn($"'{go.name}' has no {t.type.Name} for its animation."); return null; }
            prop.target = comp;
            if (t.colorSetter is not null) { prop.kind = AnimatedProperty.Kind.ColorSetter; prop.colorSetter = t.colorSetter; prop.SetChannels(4); }
            else { prop.kind = AnimatedProperty.Kind.Setter; prop.setter = t.setter; }
            return prop;
        }
        // A track on a GameObject drives its active state, whatever property it names.
        if (t.type == typeof(GameObject))
        {
            prop.kind = AnimatedProperty.Kind.Active;
            prop.target = go;
            return prop;
        }
        string name = t.property;
        int dot = name.IndexOf('.');
        string head = dot >= 0 ? name[..dot] : name;
        // Other Transform names drop out of the switch and are looked up by reflection further
        // down.
        if (typeof(Transform).IsAssignableFrom(t.type))
        {
            prop.target = go.transform;
            switch (Normalize(head))
            {
                case "localPosition": prop.kind = AnimatedProperty.Kind.Position; prop.SetChannels(3); return prop;
                case "localScale": prop.kind = AnimatedProperty.Kind.Scale; prop.SetChannels(3); return prop;
                case "localEulerAngles" or "localEulerAnglesRaw" or "localEulerAnglesBaked" or "eulerAngles": prop.kind = AnimatedProperty.Kind.Euler; prop.SetChannels(3); return prop;
                case "localRotation" or "rotation": prop.kind = AnimatedProperty.Kind.Rotation; prop.SetChannels(4); return prop;
            }
        }
        var target = go.GetComponent(t.type);
        if (target is null) { Warn($"'{go.name}' has no {t.type.Name} for its animation of {t.property}."); return null; }
        prop.target = target;
        if (head == "blendShape" && target is SkinnedMeshRenderer)
        {
            prop.kind = AnimatedProperty.Kind.BlendShape;
            prop.name = name[(dot + 1)..];
            return prop;
        }
        if (head == "material" && target is Renderer && dot > 0)
        {
            var rest = name[(dot + 1)..];
            int d2 = rest.LastIndexOf('.');
            prop.kind = AnimatedProperty.Kind.MaterialValue;
            // A dot just before the last character marks a vector channel. From
            // "material._Color.r" the rest is "_Color.r", 8 long with its dot at 6, so the name is
            // "_Color" with 4 channels; "_Cutoff" has no dot and stays a single float.
            prop.name = d2 > 0 && d2 == rest.Length - 2 ? rest[..d2] : rest;
            prop.SetChannels(d2 > 0 && d2 == rest.Length - 2 ? 4 : 1);
            return prop;
        }
        var member = FindMember(target.GetType(), head, out var memberType);
        if (member is null) { Warn($"{target.GetType().Name} on '{go.name}' has no '{head}' to animate."); return null; }
        prop.member = member;
        prop.memberType = memberType;
        // References bypass the float channels, so the channel count is left at 1.
        if (t.objectKeys is not null) { prop.kind = AnimatedProperty.Kind.ObjectRef; return prop; }
        prop.kind = AnimatedProperty.Kind.Member;
        // Must agree with the indexes that WriteMember and CaptureMember use for each type.
        int n = memberType == typeof(Color) || memberType == typeof(Vector4) || memberType == typeof(Quaternion) ? 4
              : memberType == typeof(Vector3) ? 3 : memberType == typeof(Vector2) ? 2 : 1;
        prop.SetChannels(n);
        return prop;
    }

    /// <summary>"m_LocalPosition" and "localPosition" name the same thing.</summary>
    static string Normalize(string n)
    {
        // Drops the prefix and lowers the next letter, so "m_LocalPosition" becomes
        // "localPosition"; a bare "m_" stays as it is.
        if (n.StartsWith("m_", StringComparison.Ordinal) && n.Length > 2) n = char.ToLowerInvariant(n[2]) + n[3..];
        return n;
    }

    /// <summary>
    /// Searches the whole class chain for the name as given, then again for its normalised form.
    /// Going level by level with DeclaredOnly also reaches private members of base classes, which a
    /// lookup on the derived type doesn't return, and lets the most derived match win. Properties
    /// without a setter, indexers and readonly fields are passed over.
    /// </summary>
    static MemberInfo? FindMember(Type type, string head, out Type? memberType)
    {
        const BindingFlags F = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.IgnoreCase;
        foreach (var n in new[] { head, Normalize(head) })
        {
            for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
            {
                var p = t.GetProperty(n, F | BindingFlags.DeclaredOnly);
                if (p is not null && p.CanWrite && p.GetIndexParameters().Length == 0) { memberType = p.PropertyType; return p; }
                var f = t.GetField(n, F | BindingFlags.DeclaredOnly);
                if (f is not null && !f.IsInitOnly) { memberType = f.FieldType; return f; }
            }
        }
        memberType = null;
        return null;
    }

    static void Warn(string message)
    {
        // Add returns false for a message already in the set, which keeps repeats out of the log.
        if (s_warned.Add(message)) Debug.LogWarning(message);
    }
}
