namespace Vantor.PullThePin;

/// <summary>Reads a level's text; a text that cannot be read is logged and the simple fallback level takes its place.</summary>
public static class PinLevelReader
{
    public static PinLevel ReadOrFallback(string text, int index)
    {
        try { return PinLevelParser.Parse(text); }
        catch (FormatException e)
        {
            Debug.LogError($"Pull-the-pin level {index + 1} cannot be read ({e.Message}); a simple level is played in its place.");
            return PinLevelParser.Parse(PinLevels.Fallback);
        }
    }
}
