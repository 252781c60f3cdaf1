using Engine.UI;

namespace Vantor.Games.Spinner;

/// <summary>One skin button of the spinner: its picture, its advert badge and the mark of the skin worn.</summary>
public sealed class SpinnerSkinButton : Component
{
    public Image? spinnerSprite;
    public GameObject? iconAd;
    public GameObject? activeBG;
    public FidgetSpinner? spinner;

    public void SetSkin(bool on)
    {
        if (activeBG is not null && activeBG) activeBG.SetActive(on);
        if (!on) return;
        if (iconAd is not null && iconAd) iconAd.SetActive(false);
        if (spinner is not null && spinner) spinner.SetAvatar(spinnerSprite);
    }

    public void DisableAdIcon(bool unlocked)
    {
        if (iconAd is not null && iconAd) iconAd.SetActive(!unlocked);
    }
}
