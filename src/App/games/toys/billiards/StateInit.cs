namespace Vantor;

/// <summary>The rack: entered once for every new set of balls.</summary>
public sealed class StateInit : IState
{
    public readonly BillardGame game;
    public StateInit(BillardGame game) => this.game = game;

    public void StateEntered(IState? previous) => game.Rack();
    public void StateExited(IState? next) { }
    public void StateUpdated() { }
}
