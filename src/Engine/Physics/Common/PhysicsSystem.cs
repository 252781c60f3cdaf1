namespace Engine;

/// <summary>
/// Hooks the physics into the frame: both worlds step in each fixed step, interpolated bodies and pointer
/// events are handled before Update, and everything is dropped when the engine resets.
/// </summary>
internal static class PhysicsSystem
{
    static bool s_hooked;

    public static void Ensure()
    {
        if (s_hooked) return;
        s_hooked = true;
        FrameHooks.FixedStep.Add(FixedStep);
        FrameHooks.PreUpdate.Add(PreUpdate, -100);
        FrameHooks.Reset.Add(Reset);
    }

    static void FixedStep()
    {
        // the fixed step's share of game time: slow motion slows the worlds down too
        float dt = Time.deltaTime;
        if (Physics.autoSimulation) PhysicsWorld3D.Step(dt);
        if (Physics2D.autoSimulation) PhysicsWorld2D.Step(dt);
    }

    static void PreUpdate()
    {
        PhysicsWorld3D.Interpolate();
        PhysicsWorld2D.Interpolate();
        PointerEvents.Update();
    }

    static void Reset()
    {
        PhysicsWorld3D.Reset();
        Physics.Reset();
        PhysicsWorld2D.Reset();
        Physics2D.Reset();
        PointerEvents.Reset();
    }
}
