namespace Engine;

/// <summary>
/// Shared assets (textures, meshes, materials, clips): named, destroyable, never part of a scene's hierarchy.
/// An asset made while a scene's code runs belongs to that scene: when the scene unloads, the static caches
/// that still hold it let it go, so it is freed (and its GPU copy with it) once nothing alive uses it.
/// Assets made by the keep-alive objects, outside any scene, inside <see cref="BeginShared"/> or handed to
/// <see cref="EngineObject.DontDestroyOnLoad"/> outlive every scene.
/// </summary>
public abstract class EngineAsset : EngineObject
{
    [ThreadStatic] internal static int sharedDepth;

    protected EngineAsset() => ownerScene = SceneManager.SceneForNewAssets;

    /// <summary>Frees what the asset holds outside managed memory (its GPU copy) once destroyed.</summary>
    protected internal virtual void Release() { }

    /// <summary>The scene this asset belongs to; none when it outlives every scene.</summary>
    public Scene? owner => ownerScene;

    /// <summary>
    /// Assets made until the scope is disposed outlive every scene: for caches that every game and the hub
    /// share (fonts, common UI pictures, primitive meshes, sound presets).
    /// </summary>
    public static SharedScope BeginShared() => new(0);

    public readonly struct SharedScope : IDisposable
    {
        internal SharedScope(int _) => sharedDepth++;
        public void Dispose() => sharedDepth--;
    }
}
