namespace Vantor.Games.Breakable;

/// <summary>Marks a shard body with the fragment it shows, so the pool files it back in the right stack.</summary>
public sealed class ShardTag : Component
{
    [NonSerialized] public Shard? shard;
}
