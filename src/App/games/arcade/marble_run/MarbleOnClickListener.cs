using Engine.UI;

namespace Vantor.Games.MarbleRun;

/// <summary>The play area: a tap speeds the marbles up for a moment, with a short buzz; then they slow again.</summary>
public sealed class MarbleOnClickListener : Component, IPointerClickHandler
{
    public float speedTime = 1f;
    public float timer;
    public AudioClip? tapSound;
    public Transform? ripple;
    /// <summary>The "tap to speed up" hint, shown until the first tap.</summary>
    public GameObject? hint;

    public void OnPointerClick(PointerEventData eventData)
    {
        timer = speedTime;
        if (hint is not null && hint.activeSelf) hint.SetActive(false);
        MarbleLevelManager.Instance?.BallSpeedUp();
        Vibration.Vibrate(50);
        MarbleLevelManager.Play(tapSound);
        ShowRipple(eventData.position);
    }

    void ShowRipple(Vector2 screen)
    {
        if (ripple is not RectTransform rt || rt.parent is not RectTransform parent) return;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(parent, screen, null, out var local)) return;
        rt.gameObject.SetActive(true);
        rt.anchoredPosition = local;
        rt.DOKill();
        rt.localScale = Vector3.One * 0.3f;
        rt.DOScale(1.2f, 0.35f).SetEase(Ease.OutQuad).OnComplete(() => rt.gameObject.SetActive(false));
        if (rt.GetComponent<Image>() is { } img)
        {
            img.DOKill();
            var c = img.color; c.a = 0.7f; img.color = c;
            img.DOFade(0f, 0.35f);
        }
    }

    protected override void Update()
    {
        if (hint is not null && hint.activeSelf && hint.GetComponent<CanvasGroup>() is { } g)
            g.alpha = 0.65f + 0.35f * MathF.Sin(Time.time * 4f);
        if (timer > 0f) timer -= Time.deltaTime;
        else MarbleLevelManager.Instance?.BallSpeedDown();
    }
}
