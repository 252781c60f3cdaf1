/*
 * Registers one template per app-wide service under a constant name, each with a builder that puts
 * the service's components on the object it is given. Register has to run before these templates
 * are looked up by name.
 */
namespace Vantor;

/// <summary>The built-in template objects of the app-wide services.</summary>
public static class ServiceTemplates
{
    public const string SoundManager = "SoundManager";
    public const string SimpleAudioManager = "SimpleAudioManager";
    public const string AdsTriggerManager = "AdsTriggerManager";
    public const string EventSystem = "EventSystem";

    public static void Register()
    {
        // The first template answers for the whole set: the others are registered in the same
        // call, so a repeated call stops here.
        if (Prefab.Exists(SoundManager)) return;
        Prefab.Register(SoundManager, go =>
        {
            var s = go.AddComponent<AudioSource>();
            s.playOnAwake = false;
            go.AddComponent<global::Vantor.SoundManager>();
        });
        Prefab.Register(SimpleAudioManager, go =>
        {
            var s = go.AddComponent<AudioSource>();
            s.playOnAwake = false;
            go.AddComponent<Vantor.SimpleAudioManager>();
        });
        Prefab.Register(AdsTriggerManager, AdsScreens.Build);
        Prefab.Register(EventSystem, go =>
        {
            go.AddComponent<Engine.UI.EventSystem>();
            go.AddComponent<Engine.UI.StandaloneInputModule>();
        });
    }
}
