namespace Vantor;

/// <summary>The end of a game of pool; free play never reaches it.</summary>
public sealed class StateEndGame : IState
{
    public readonly BillardGame game;
    public StateEndGame(BillardGame game) => this.game = game;

    public void StateEntered(IState? previous) { }
    public void StateExited(IState? next) { }
    public void StateUpdated() { }
}
