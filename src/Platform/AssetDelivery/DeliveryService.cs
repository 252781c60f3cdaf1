namespace Platform.AssetDelivery;

/// <summary>
/// The asset-delivery stand-in: a catalogue of addresses ("game/id") mapped to templates registered in code or
/// to asset factories. Initialising, instancing and loading return handles that finish after a simulated
/// download; releasing an instance destroys it.
/// </summary>
public static class DeliveryService
{
    static readonly Dictionary<string, Func<EngineObject?>> s_assets = new();
    static readonly Dictionary<string, string> s_templates = new();
    static DeliverySettings? s_settings;

    static DeliveryService()
    {
        FrameHooks.Reset.Add(() => s_settings = null);
    }

    public static DeliverySettings Settings => s_settings ??= DeliverySettings.Load();

    /// <summary>Forgets the read settings (they are read again on next use).</summary>
    public static void ReloadSettings() => s_settings = null;

    /// <summary>Maps an address to a template registered with <see cref="Prefab.Register"/>.</summary>
    public static void RegisterTemplate(string address, string prefabName) => s_templates[address] = prefabName;

    /// <summary>Maps an address to a factory of a non-object asset.</summary>
    public static void RegisterAsset(string address, Func<EngineObject?> make) => s_assets[address] = make;

    public static bool Knows(string address) => s_templates.ContainsKey(address) || s_assets.ContainsKey(address);

    public static DeliveryHandle Initialize()
    {
        var s = Settings;
        return new DeliveryHandle("(init)", s.initSeconds, () => new Marker(), s.initFails ? "Delivery service could not start" : null);
    }

    static double DownloadSeconds => 1.0 / Settings.speed;

    static string? Failure(string address)
    {
        var s = Settings;
        if (s.missing.Contains(address) || !Knows(address)) return $"InvalidKeyException: no content at address \"{address}\"";
        if (s.failing.Contains(address)) return $"Download of \"{address}\" failed: connection lost";
        return null;
    }

    public static DeliveryHandle Instantiate(string address, Transform? parent = null)
    {
        return new DeliveryHandle(address, DownloadSeconds, () =>
        {
            if (!s_templates.TryGetValue(address, out var name)) return null;
            var template = Prefab.Get(name);
            if (template is null) return null;
            return parent is null ? EngineObject.Instantiate(template) : EngineObject.Instantiate(template, parent);
        }, Failure(address));
    }

    public static DeliveryHandle Load(string address)
    {
        return new DeliveryHandle(address, DownloadSeconds, () =>
        {
            if (s_assets.TryGetValue(address, out var make)) return make();
            return s_templates.TryGetValue(address, out var name) ? Prefab.Get(name) : null;
        }, Failure(address));
    }

    /// <summary>Frees an instance made by <see cref="Instantiate"/>: it is destroyed.</summary>
    public static void ReleaseInstance(GameObject? instance)
    {
        if (instance is not null && instance) EngineObject.Destroy(instance);
    }

    /// <summary>Frees a handle; an instance it made is destroyed, a loaded asset is left to its holders.</summary>
    public static void Release(DeliveryHandle? handle)
    {
        if (handle is null || handle.Released) return;
        handle.MarkReleased();
        if (handle.Result is GameObject go && go && !Prefab.IsTemplate(go)) EngineObject.Destroy(go);
    }

    sealed class Marker : EngineObject { }
}
