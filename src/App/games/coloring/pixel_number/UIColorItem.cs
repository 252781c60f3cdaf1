using Engine.UI;

namespace Vantor.Games.PixelNumber;

/// <summary>One round palette swatch: its number, a ring that fills as its pixels are painted, a tick when done.</summary>
public sealed class UIColorItem : Component
{
    public Image? background;
    public Text? textNumber;
    public GameObject? selected;
    public Button? buttonClick;
    public Image? imageCount;
    public GameObject? imageCheck;
    public UIPixelColor? parent;
    public bool isPainted;
    public Color color;
    public int number;
    public int totalCount;
    public Color templateTextColor = Color.white;

    public float Fill => imageCount?.fillAmount ?? 0f;

    protected override void Awake() => buttonClick?.onClick.AddListener(() => OnColorItemClicked(true));

    public void SetBackGroundColor(Color c)
    {
        color = c;
        if (background is not null) background.color = c;
        if (imageCount is not null) imageCount.color = Color.Lerp(c, new Color(0.14f, 0.25f, 0.35f, 1f), 0.35f);
        if (textNumber is not null) textNumber.color = c.r < 0.5f && c.g < 0.5f && c.b < 0.5f ? Color.white : templateTextColor;
    }

    public void SetNumberText(int n)
    {
        number = n;
        if (textNumber is not null) textNumber.text = (n + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        totalCount = XepHinhSo.Instance?.Progress(n).total ?? 0;
    }

    public void SetCountNumber(int count, bool isNext)
    {
        float fill = totalCount > 0 ? (float)count / totalCount : 0f;
        if (imageCount is not null) imageCount.fillAmount = fill;
        if (fill < 1f) return;
        if (textNumber is not null) textNumber.gameObject.SetActive(false);
        selected?.SetActive(false);
        imageCount?.gameObject.SetActive(false);
        imageCheck?.SetActive(true);
        if (!isPainted && imageCheck is not null) imageCheck.transform.DOPunchScale(new Vector3(0.35f, 0.35f, 0f), 0.35f, 6, 0.6f);
        isPainted = true;
        if (isNext) parent?.NextColorSelected();
    }

    public void Selected(bool isSelected)
    {
        selected?.SetActive(isSelected);
        transform.DOKill();
        transform.DOScale(isSelected ? 1.12f : 1f, 0.15f);
    }

    public void OnColorItemClicked(bool isHandClick) => parent?.OnColorItemClicked(this, isHandClick);
}
