/*
 * Declares the game's event ids and the payload each must carry, a table the base bus fetches in
 * Awake and checks sends against. Count and exact runtime type must match: LevelPlayed takes one
 * LevelData, LevelLoading nothing. An id missing from the table is logged and not delivered.
 */
namespace GamePictureColoring;

/// <summary>The game's bus: level loading, play, completion, reset and unlock.</summary>
public sealed class GameEventManager : EventManager<GameEventManager>
{
    public const string LevelLoadingEvent = "LevelLoading";
    public const string LevelLoadFinishedEvent = "LevelLoadFinished";
    public const string LevelPlayedEvent = "LevelPlayed";
    public const string LevelCompletedEvent = "LevelCompleted";
    public const string LevelProgressDeletedEvent = "LevelProgressDeleted";
    public const string LevelUnlockedEvent = "LevelUnlocked";

    protected override Dictionary<string, List<Type>> GetEventDataTypes() => new(StringComparer.Ordinal)
    {
        [LevelLoadingEvent] = new(),
        [LevelLoadFinishedEvent] = new() { typeof(bool) },
        [LevelPlayedEvent] = new() { typeof(LevelData) },
        [LevelCompletedEvent] = new() { typeof(LevelData) },
        [LevelProgressDeletedEvent] = new() { typeof(LevelData) },
        [LevelUnlockedEvent] = new() { typeof(LevelData) },
    };
}
