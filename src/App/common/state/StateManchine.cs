namespace Vantor.Common.State;

/// <summary>
/// A scored state machine: each cycle, candidates are offered with a score; the highest strictly positive one
/// becomes the current state (on a tie the earlier stays), and the current state is updated.
/// </summary>
public sealed class StateManchine
{
    IState? currentState;
    IState? bestState;
    float bestScore;

    public IState? CurrentState => currentState;

    public void Submit(IState state, float score)
    {
        if (score > bestScore) { bestState = state; bestScore = score; }
    }

    public void Execute()
    {
        if (!ReferenceEquals(bestState, currentState))
        {
            var previous = currentState;
            previous?.StateExited(bestState);
            bestState?.StateEntered(previous);
            currentState = bestState;
        }
        bestState = null;
        bestScore = 0f;
        currentState?.StateUpdated();
    }
}
