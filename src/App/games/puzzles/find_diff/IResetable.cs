namespace Vantor.FindTheDifferences;

/// <summary>Something that goes back to its starting values when a stage restarts.</summary>
public interface IResetable
{
    void DoReset();
}
