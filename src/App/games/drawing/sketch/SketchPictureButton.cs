using Vantor;

namespace Vantor;

/// <summary>One picture of the strip: its chosen and normal backgrounds and its advert badge.</summary>
public sealed class SketchPictureButton : Component
{
    public int index;
    public GameObject? iconAd;
    public GameObject? normalBG;
    public GameObject? activeBG;
    public SketchChanger? sketchChanger;

    public bool chosen => activeBG is not null && activeBG.activeSelf;
    public bool badgeShown => iconAd is not null && iconAd.activeSelf;

    public void ChangeSketch(bool flag)
    {
        normalBG?.SetActive(!flag);
        activeBG?.SetActive(flag);
        if (!flag) return;
        iconAd?.SetActive(false);
        sketchChanger?.ChangeSprite(index);
    }

    /// <summary>Only shows which picture is up, without changing the page.</summary>
    public void Highlight(bool flag)
    {
        normalBG?.SetActive(!flag);
        activeBG?.SetActive(flag);
    }

    public void DisableAdIcon(bool flag) => iconAd?.SetActive(!flag);
}
