namespace Game21;

/// <summary>
/// The hands' gestures, made in code. Every clip moves the "Wrist" child in the hand's own frame (x across the
/// table, z from the side's edge into the table) and calls the receivers of <see cref="HandAnimationEventHandler"/>:
/// a placement raises spawn, then drop, then done; every gesture ends with done; a choice taps where the button is.
/// </summary>
public static class HandClips
{
    public const string AddToBoard = "AddToBoard", ChooseLeft = "ChooseLeft", ChooseRight = "ChooseRight",
        ChooseMiddle = "ChooseMiddle", Sweep = "Sweep", SweepAll = "SweepAll";
    public const string Wrist = "Wrist";

    /// <summary>The player's hands park below the near edge, out of the way of the table.</summary>
    public static readonly Vector3 Rest = new(1.6f, 0.4f, -4.4f);
    /// <summary>The trader's hands wait just beyond the far edge, in sight.</summary>
    public static readonly Vector3 Waiting = new(-2.3f, 0.7f, -1.9f);
    /// <summary>The trader's sweeping hand waits above the far end, out of sight until it sweeps.</summary>
    public static readonly Vector3 Overhead = new(-1.7f, 5f, -3.2f);
    /// <summary>Where a carried item is let go over the side's half.</summary>
    public static readonly Vector3 DropPoint = new(0f, 1.9f, 2.5f);
    public const float ButtonX = 2.1f, ButtonZ = 0.75f, ButtonTop = 0.5f;
    public const float SpawnTime = 0.22f, DropTime = 0.62f, PlaceLength = 1.05f;
    public const float TapTime = 0.42f, ChooseLength = 0.85f;
    public const float SweepLength = 1.3f;
    const float Hold = 0.05f;

    /// <summary>The placing hand: "AddToBoard" and the three choices.</summary>
    public static AnimatorController Placing(Vector3 rest)
    {
        var ctrl = Controller("Placing Hand", rest);
        var place = Clip(AddToBoard,
            (0f, rest, Vector3.Zero), (SpawnTime, new Vector3(0f, 2.6f, 0.4f), new Vector3(10f, 0f, 0f)),
            (0.5f, DropPoint + new Vector3(0f, 0.25f, 0f), new Vector3(18f, 0f, 0f)), (DropTime, DropPoint, new Vector3(22f, 0f, 0f)),
            (0.78f, DropPoint + new Vector3(0f, 0.7f, -0.6f), new Vector3(5f, 0f, 0f)), (PlaceLength, rest, Vector3.Zero));
        place.AddEvent(SpawnTime, nameof(HandAnimationEventHandler.OnSpawnItem));
        place.AddEvent(DropTime, nameof(HandAnimationEventHandler.OnDropItem));
        place.AddEvent(PlaceLength, nameof(HandAnimationEventHandler.OnAnimationDone));
        ctrl.AddGesture(place);
        ctrl.AddGesture(Choice(ChooseLeft, -ButtonX, rest));
        ctrl.AddGesture(Choice(ChooseMiddle, 0f, rest));
        ctrl.AddGesture(Choice(ChooseRight, ButtonX, rest));
        return ctrl;
    }

    /// <summary>The sweeping hand: "Sweep" over its own half, "SweepAll" from the far edge of the whole table.</summary>
    public static AnimatorController Sweeping(float halfLength, Vector3 rest)
    {
        var ctrl = Controller("Sweeping Hand", rest);
        ctrl.AddGesture(SweepClip(Sweep, halfLength - 0.4f, rest));
        ctrl.AddGesture(SweepClip(SweepAll, 2f * halfLength - 0.4f, rest));
        return ctrl;
    }

    static AnimationClip Choice(string name, float x, Vector3 rest)
    {
        var above = new Vector3(x, ButtonTop + 0.9f, ButtonZ - 0.9f);
        var press = new Vector3(x, ButtonTop + 0.35f, ButtonZ - 0.75f);
        var clip = Clip(name, (0f, rest, Vector3.Zero), (0.3f, above, new Vector3(20f, 0f, 0f)),
            (TapTime, press, new Vector3(38f, 0f, 0f)), (0.55f, above, new Vector3(20f, 0f, 0f)), (ChooseLength, rest, Vector3.Zero));
        clip.AddEvent(TapTime, nameof(HandAnimationEventHandler.OnPlayTapEffect));
        clip.AddEvent(ChooseLength, nameof(HandAnimationEventHandler.OnAnimationDone));
        return clip;
    }

    static AnimationClip SweepClip(string name, float far, Vector3 rest)
    {
        var high = new Vector3(0f, 2.8f, far);
        var low = new Vector3(0f, 0.45f, far);
        var home = new Vector3(0f, 0.45f, -1.6f);
        var clip = Clip(name, (0f, rest, Vector3.Zero), (0.3f, high, Vector3.Zero), (0.45f, low, Vector3.Zero),
            (1.05f, home, Vector3.Zero), (SweepLength, rest, Vector3.Zero));
        clip.AddEvent(0.45f, nameof(HandAnimationEventHandler.OnPlayWhoosh));
        clip.AddEvent(SweepLength, nameof(HandAnimationEventHandler.OnAnimationDone));
        return clip;
    }

    static AnimatorController Controller(string name, Vector3 rest)
    {
        var ctrl = new AnimatorController { name = name };
        var idle = ctrl.AddState("Idle", Clip("Idle", (0f, rest, Vector3.Zero)), 1f, true);
        ctrl.defaultState = idle;
        return ctrl;
    }

    static AnimationClip Clip(string name, params (float time, Vector3 at, Vector3 euler)[] keys)
    {
        var clip = new AnimationClip { name = name };
        var last = keys[^1];
        // a short hold after the last key, so the closing receiver is passed before the state is left
        // filled by hand: queries over these tuples have no ahead-of-time code, and compiling them slowed the first opening
        var at = new (float, Vector3)[keys.Length + 1];
        var euler = new (float, Vector3)[keys.Length + 1];
        for (int i = 0; i < keys.Length; i++) { at[i] = (keys[i].time, keys[i].at); euler[i] = (keys[i].time, keys[i].euler); }
        at[^1] = (last.time + Hold, last.at);
        euler[^1] = (last.time + Hold, last.euler);
        clip.SetLocalPosition(Wrist, TangentMode.Smooth, at);
        clip.SetLocalEulerAngles(Wrist, TangentMode.Smooth, euler);
        return clip;
    }
}
