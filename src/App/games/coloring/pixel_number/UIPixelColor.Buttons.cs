using Engine.UI;
using Vantor;

namespace Vantor.Games.PixelNumber;

public sealed partial class UIPixelColor
{
    static AdsTriggerManager? Ads => AdsTriggerManager.Instance;

    // a spent booster asks for a rewarded advert; its reward is one more use, the player presses again
    void Refill(Action grant) => Ads?.ShowRewardedAds(() => { grant(); OnWatchAdsFinished(); }, null, "Reward", true);

    public void OnPaintButtonClicked()
    {
        if (Waiting || Core is null) return;
        Core.PlayClickSound();
        UnSelectedBombUI();
        var d = Core.UserData;
        if (d.paintCount <= 0) { Refill(() => d.paintCount++); return; }
        d.paintCount--;
        Core.PaintPieces();
        OnWatchAdsFinished();
    }

    public void OnHintButtonClicked()
    {
        if (Waiting || Core is null) return;
        Core.PlayClickSound();
        var d = Core.UserData;
        if (d.hintCount <= 0) { Refill(() => d.hintCount++); return; }
        d.hintCount--;
        Core.Hint();
        OnWatchAdsFinished();
    }

    public void OnButtonBombOnClick()
    {
        if (Waiting || Core is null) return;
        Core.PlayClickSound();
        var d = Core.UserData;
        if (d.bombCount <= 0) { Refill(() => d.bombCount++); return; }
        SelectedBombUI();
    }

    public void SelectedBombUI()
    {
        hasBomb = true;
        if (buttonBombImage is not null)
        {
            var c = buttonBombImage.color;
            buttonBombImage.color = new Color(c.r, c.g, c.b, 1f);
            buttonBombImage.transform.DOKill();
            buttonBombImage.transform.localScale = Vector3.One;
            buttonBombImage.transform.DOScale(1.1f, 0.45f).SetLoops(-1, LoopType.Yoyo);
        }
        if (imageBomb is not null && bombSprites.Length > 1) imageBomb.sprite = bombSprites[1];
    }

    public void UnSelectedBombUI()
    {
        if (imageBomb is not null && bombSprites.Length > 0) imageBomb.sprite = bombSprites[0];
        if (buttonBombImage is not null)
        {
            buttonBombImage.transform.DOKill();
            buttonBombImage.transform.localScale = Vector3.One;
            var c = buttonBombImage.color;
            buttonBombImage.color = new Color(c.r, c.g, c.b, 0f);
        }
        hasBomb = false;
    }

    public void OnBombActionFinished()
    {
        if (Core is not null) Core.UserData.bombCount--;
        OnWatchAdsFinished();
        UnSelectedBombUI();
    }

    public void OnWatchAdsFinished()
    {
        Core?.SaveData();
        UpdateUI();
    }

    public void ZoomInCamera()
    {
        if (Waiting) return;
        Core?.PlayClickSound();
        if (CameraController2D.Instance is { } cam && cam.gameObject.activeInHierarchy) cam.ZoomInCamera(false, 0f);
        if (CameraController3D.Instance is { } cam3 && cam3.gameObject.activeInHierarchy) cam3.ZoomInCamera(false, 0f);
    }

    public void ZoomOutCamera()
    {
        if (Waiting) return;
        Core?.PlayClickSound();
        if (CameraController2D.Instance is { } cam && cam.gameObject.activeInHierarchy) cam.ZoomOutCamera(false, 0f);
        if (CameraController3D.Instance is { } cam3 && cam3.gameObject.activeInHierarchy) cam3.ZoomOutCamera(false, 0f);
    }

    public void OnBackButtonClicked()
    {
        if (Waiting) return;
        Core?.PlayClickSound();
        if (CameraController2D.Instance is { } cam && cam.gameObject.activeInHierarchy) cam.BackToRootPoint();
        if (CameraController3D.Instance is { } cam3 && cam3.gameObject.activeInHierarchy) cam3.BackToRootPoint();
    }

    /// <summary>Home goes back through the hub's own back operation, so the hub comes back as it was left.</summary>
    public void OnButtonBackMainMenuClicked() => BackToMainMenuUI.instance?.LoadMainMenu();

    /// <summary>Scrolls the palette so the given swatch sits near the left edge.</summary>
    public void SnapTo(UIColorItem target)
    {
        if (content is null || scrollRect is null) return;
        var view = (RectTransform)scrollRect.transform;
        float x = view.InverseTransformPoint(content.position).X - view.InverseTransformPoint(target.transform.position - new Vector3(150f, 0f, 0f)).X;
        float width = content.sizeDelta.X;
        if (MathF.Abs(x) >= width) x = -width;
        float maxScroll = MathF.Max(0f, width - view.rect.width);
        x = Math.Clamp(x, -maxScroll, 0f);
        DOTween.Kill(content);
        float y = content.anchoredPosition.Y;
        DOTween.To(() => content.anchoredPosition, v => content.anchoredPosition = v, new Vector2(x, y), 0.5f).SetTarget(content);
    }

    /// <summary>How many times the chosen swatch nodded at a touch on another number.</summary>
    public int nudges;

    public void NudgeSelected()
    {
        nudges++;
        if (colorItemSelected is null) return;
        var t = colorItemSelected.transform;
        t.DOKill();
        t.localScale = Vector3.One * 1.12f;
        t.DOPunchScale(new Vector3(0.18f, 0.18f, 0f), 0.3f, 6, 0.5f);
    }

    void PlayIntro()
    {
        if (contentColorList is null) return;
        contentColorList.DOKill();
        contentColorList.localScale = new Vector3(1f, 0.6f, 1f);
        contentColorList.DOScale(1f, 0.35f).SetEase(Ease.OutBack);
    }

    // the emptied palette tray folds away so the praise banner stands alone where it was
    void PlayOutro()
    {
        if (contentColorList is null) return;
        var tray = contentColorList;
        tray.DOKill();
        tray.DOScale(new Vector3(1f, 0.2f, 1f), 0.25f).SetEase(Ease.InBack).OnComplete(() =>
        {
            tray.gameObject.SetActive(false);
            tray.localScale = Vector3.One;
        });
    }

    void ShowWinBanner()
    {
        if (winBanner is null) return;
        if (winTitle is not null) winTitle.text = (Core?.Entry(Core.CurrentId)?.title ?? "Picture") + " done!";
        winBanner.SetActive(true);
        winBanner.transform.DOKill();
        winBanner.transform.localScale = Vector3.One * 0.4f;
        winBanner.transform.DOScale(1f, 0.5f).SetEase(Ease.OutBack);
    }
}
