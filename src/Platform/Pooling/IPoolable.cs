namespace Platform.Pooling;

/// <summary>A component that wants to hear when its object is taken from a pool or put back.</summary>
public interface IPoolable
{
    /// <summary>The object has just been placed and switched on.</summary>
    void OnSpawn();

    /// <summary>The object is about to be switched off and put away.</summary>
    void OnDespawn();
}
