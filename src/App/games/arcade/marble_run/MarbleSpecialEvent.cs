namespace Vantor.Games.MarbleRun;

/// <summary>A boost that was running on a level the player left, with the time it had left (kept in memory only).</summary>
public sealed class MarbleSpecialEvent
{
    public MarbleSpecialType specialType;
    public int currentLevel;
    public float timer;
}
