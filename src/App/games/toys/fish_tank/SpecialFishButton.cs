/*
 * Shows one choice of the picker as on or off, and hands its index to the fish manager when
 * switched on.
 */
namespace Vantor.Games.FishTank;

/// <summary>One special-fish button: its plain and chosen backgrounds and its advert badge.</summary>
public sealed class SpecialFishButton : Component
{
    public int index;
    public GameObject? iconAd;
    public GameObject? normalBG;
    public GameObject? activeBG;
    public FishManager? fishManager;

    public void SetFish(bool on)
    {
        if (normalBG is not null && normalBG) normalBG.SetActive(!on);
        if (activeBG is not null && activeBG) activeBG.SetActive(on);
        // Switching off stops at the backgrounds, so buttons turned off after the chosen one
        // cannot replace its fish.
        if (!on) return;
        if (iconAd is not null && iconAd) iconAd.SetActive(false);
        if (fishManager is not null && fishManager) fishManager.SetSpecialFish(index);
    }

    public void DisableAdIcon(bool unlocked)
    {
        if (iconAd is not null && iconAd) iconAd.SetActive(!unlocked);
    }
}
