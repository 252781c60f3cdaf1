namespace Vantor.Common.State;

/// <summary>A state of a <see cref="StateManchine"/>.</summary>
public interface IState
{
    void StateEntered(IState? previous);
    void StateExited(IState? next);
    void StateUpdated();
}

/// <summary>A state that does nothing.</summary>
public class DefaultState : IState
{
    public virtual void StateEntered(IState? previous) { }
    public virtual void StateExited(IState? next) { }
    public virtual void StateUpdated() { }
}
