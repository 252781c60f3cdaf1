/*
 * Show activates the object, pops the card in, moves the live stage into the showcase rect and
 * then starts the game manager's effects; a missing card, showcase or manager only skips its own
 * step.
 */
using Engine.UI;
namespace Vantor.FindTheDifferences;

/// <summary>The stage-complete card: the finished picture with its rings, confetti, and the next-stage button.</summary>
public sealed class PnlGameResult : Component
{
    public RectTransform? _rectShowCase;
    public AudioClip? _completeClip;
    public RectTransform? _card;

    public void Show(StageController stage)
    {
        SoundManager.Instance?.PlayerSound(_completeClip);
        gameObject.SetActive(true);
        if (_card is not null)
        {
            // Starting below full size gives OutBack room to swing slightly past 1 before
            // settling.
            _card.localScale = new Vector3(0.85f);
            _card.DOScale(1f, 0.3f).SetEase(Ease.OutBack);
        }
        if (_rectShowCase is not null) stage.ShowResult(_rectShowCase, 1f);
        var gm = GameManager.Instance;
        gm?.ShowEndGameEffect();
        gm?.ShowCompleteImageEffect();
    }

    public void Hide() => gameObject.SetActive(false);
}
