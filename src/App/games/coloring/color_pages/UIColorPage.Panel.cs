/*
 * Slides the finished-page panel in and out and steps the page back when undo is pressed.
 * ShowCompletePanel fades nextGroup while it moves completePanel, and presses are let through only
 * once the slide in has ended, which is the flag PanelShown reads. Undo asks the current page
 * which phase it is in, hands the work to the brush, line and pen controllers, and brings the
 * pots, check button and hint back in step.
 */
using Engine.UI;

namespace Vantor.Games.ColorPages;

public sealed partial class UIColorPage
{
    /// <summary>The complete panel is in and its buttons take presses.</summary>
    public bool PanelShown => nextGroup is { blocksRaycasts: true };

    public void ShowCompletePanel(bool isActive)
    {
        if (nextGroup is null || completePanel is null) return;
        // Both tweens are killed first, so a slide in that is cut short cannot complete later and
        // open the buttons of a panel that is being hidden.
        nextGroup.DOKill();
        completePanel.DOKill();
        if (isActive)
        {
            SetHint("");
            particle?.Play();
            nextGroup.gameObject.SetActive(true);
            nextGroup.DOFade(1f, 0.7f);
            completePanel.DOAnchorPosY(0f, 0.7f).SetEase(Ease.OutBack).OnComplete(() =>
            {
                buttonUndo?.gameObject.SetActive(false);
                nextGroup.blocksRaycasts = true;
                nextGroup.interactable = true;
            });
            return;
        }
        nextGroup.DOFade(0f, 0.5f);
        // Input closes at once rather than after the half-second fade, so a second press cannot
        // land on the leaving panel.
        nextGroup.blocksRaycasts = false;
        nextGroup.interactable = false;
        completePanel.DOAnchorPosY(completePanel.rect.height, 0.4f);
        buttonUndo?.gameObject.SetActive(true);
    }

    /// <summary>Undo walks the page's phases backwards: the wet paint, then the last coloured step, then the last stroke.</summary>
    public void ButtonUndoOnClicked()
    {
        var c = BrushColorController.Instance;
        var pen = PenLineController.Instance;
        var page = c?.CurrentColorDraw;
        if (c is null || pen is null || page is null) return;
        if (page.CheckOutOfLine())
        {
            if (PenColorController.Instance is { PenActive: true })
            {
                ShowColors(colors);
                c.ClearOutRenderTexture();
                c.capturePageItem?.StopTest();
            }
            else if (c.rootPageItem is { } root && root.currentPage != 0)
            {
                c.UndoCurrentPage();
                ColorsEnable(true);
            }
            else
            {
                // With currentPage at 0 the page goes back to tracing, so the pots are hidden and
                // the hint changes with it.
                c.ResetPage();
                page.ColorPlaneActive = false;
                pen.UndoLayerLine();
                ColorsEnable(false);
                SetHint(TraceHint);
            }
            buttonCheck?.gameObject.SetActive(false);
            PenColorController.Instance?.HidePenColor();
        }
        else if (page.CheckHadDrawLine()) pen.DetectFirstLine(false);
        else if (page.curLine != 0) pen.UndoLayerLine();
        c.ResetLineMores();
    }
}
