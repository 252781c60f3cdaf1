namespace Engine;

/// <summary>Shared assets (textures, meshes, materials, clips): named, destroyable, never part of a scene.</summary>
public abstract class EngineAsset : EngineObject
{
    /// <summary>Frees what the asset holds outside managed memory (its GPU copy) once destroyed.</summary>
    protected internal virtual void Release() { }
}
