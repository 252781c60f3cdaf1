/*
 * Entering moves hl to the cue ball and shows it, each update runs the game's aiming, and leaving
 * hides hl again.
 */
namespace Vantor;

/// <summary>Everything rests: the cue ball is marked and the player may aim and shoot.</summary>
public sealed class StatePlaying : IState
{
    public readonly BillardGame game;
    public StatePlaying(BillardGame game) => this.game = game;

    public void StateEntered(IState? previous)
    {
        var cue = game.cueBall;
        if (cue is null || !cue) return;
        // This must come before hl is moved, since hl copies the ball's position only once per
        // entry.
        if (!cue.gameObject.activeSelf) game.placeCueBall();
        if (game.hl is not null && game.hl)
        {
            game.hl.position = cue.transform.position;
            game.hl.gameObject.SetActive(true);
        }
    }

    public void StateExited(IState? next)
    {
        if (game.hl is not null && game.hl) game.hl.gameObject.SetActive(false);
    }

    public void StateUpdated() => game.UpdateAim();
}
