/*
 * Loads and unloads scenes that hold an OverridePhysicsSettings component, and checks that gravity
 * and the fixed time step change while it is there and return to their earlier values afterwards.
 * SceneWith registers a scene under a fresh name; Load and Unload switch scenes and step the host
 * so the change has happened before the asserts. Both settings are global, so the engine state is
 * reset before and after each test.
 */
using Core.Utility;

namespace App.Tests.Utility;

public class OverridePhysicsSettingsTests : IDisposable
{
    readonly EngineHost _host;
    /// <summary>
    /// Static because xUnit makes a new instance of the class for each test, and a counter per
    /// instance would repeat scene names.
    /// </summary>
    static int s_scenes;

    public OverridePhysicsSettingsTests()
    {
        EngineHost.ResetEngineState();
        _host = new EngineHost(new HeadlessBackend(), 1f / 60f);
    }

    public void Dispose() { _host.Shutdown(); EngineHost.ResetEngineState(); }

    /// <summary>
    /// A null argument leaves that override switched off; with both null the scene still has the
    /// component, but it changes nothing. The fields are set after AddComponent returns, so the
    /// component must not depend on reading them while it is being added.
    /// </summary>
    static string SceneWith(Vector3? gravity, float? step = null)
    {
        string name = $"physics-settings-{++s_scenes}";
        SceneManager.Register(name, () =>
        {
            var go = new GameObject("Settings");
            var o = go.AddComponent<OverridePhysicsSettings>();
            if (gravity is { } g) { o.overrideGravity = true; o.gravity = g; }
            if (step is { } s) { o.overrideFixedTimeStep = true; o.fixedTimeStep = s; }
        });
        return name;
    }

    void Load(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        SceneManager.LoadScene(name, mode);
        _host.Step();
        _host.Step();
    }

    void Unload(string name)
    {
        SceneManager.UnloadSceneAsync(name);
        _host.Step();
        _host.Step();
    }

    [Fact]
    public void A_scene_changes_gravity_and_the_time_step_while_it_is_loaded_and_puts_them_back_after()
    {
        var before = Physics.gravity;
        string low = SceneWith(new Vector3(0f, -2f, 0f), 0.01f);
        string plain = SceneWith(null);
        Load(low);
        Assert.Equal(new Vector3(0f, -2f, 0f), Physics.gravity);
        Assert.Equal(0.01f, Time.fixedDeltaTime);
        var settings = FindSettings();
        // The component remembers the values it found on arrival, and these are what come back
        // when the scene goes.
        Assert.Equal(before, settings.startGravity);
        Assert.Equal(0.02f, settings.startFixedTimeStep);
        Load(plain);
        Assert.Equal(before, Physics.gravity);
        Assert.Equal(0.02f, Time.fixedDeltaTime);
    }

    [Fact]
    public void Two_scenes_in_a_row_with_gravity_overrides_leave_gravity_as_it_was_before_the_first()
    {
        var before = Physics.gravity;
        string a = SceneWith(new Vector3(0f, -1f, 0f)), b = SceneWith(new Vector3(0f, -20f, 0f)), empty = SceneWith(null);
        Load(a);
        // Scene b takes over directly from a, so it must not mistake a's -1 for the original
        // value; otherwise loading the empty scene would leave gravity at -1.
        Load(b);
        Assert.Equal(new Vector3(0f, -20f, 0f), Physics.gravity);
        Load(empty);
        Assert.Equal(before, Physics.gravity);
    }

    [Fact]
    public void Overlapping_scenes_unloaded_oldest_first_still_restore_the_original_gravity()
    {
        var before = Physics.gravity;
        string a = SceneWith(new Vector3(0f, -1f, 0f)), b = SceneWith(new Vector3(0f, -20f, 0f)), hub = SceneWith(null);
        Load(hub);
        Load(a, LoadSceneMode.Additive);
        Load(b, LoadSceneMode.Additive);
        // Removing the older scene must not disturb b's -20, and removing b must then bring back
        // the value from before both, not the -1 that was current when b loaded.
        Unload(a);
        Assert.Equal(new Vector3(0f, -20f, 0f), Physics.gravity);
        Unload(b);
        Assert.Equal(before, Physics.gravity);
    }

    [Fact]
    public void An_override_that_is_switched_off_changes_nothing()
    {
        var before = Physics.gravity;
        var go = new GameObject("Settings");
        var o = go.AddComponent<OverridePhysicsSettings>();
        Assert.Equal(before, Physics.gravity);
        EngineObject.Destroy(go);
        _host.Step();
        Assert.Equal(before, Physics.gravity);
        Assert.Equal(0.02f, Time.fixedDeltaTime);
    }

    static OverridePhysicsSettings FindSettings() => EngineObject.FindObjectOfType<OverridePhysicsSettings>()!;
}
