namespace Vantor.Games.Fireworks;

/// <summary>One style button: its plain and chosen backgrounds and its advert badge.</summary>
public sealed class FireworkVFXButton : Component
{
    public int index;
    public GameObject? iconAd;
    public GameObject? normalBG;
    public GameObject? activeBG;
    public FireworkManager? fireworkManager;

    public void SetVFX(bool on)
    {
        if (normalBG is not null && normalBG) normalBG.SetActive(!on);
        if (activeBG is not null && activeBG) activeBG.SetActive(on);
        if (!on) return;
        if (iconAd is not null && iconAd) iconAd.SetActive(false);
        if (fireworkManager is not null && fireworkManager) fireworkManager.ChangeVFX(index);
    }

    public void DisableAdIcon(bool unlocked)
    {
        if (iconAd is not null && iconAd) iconAd.SetActive(!unlocked);
    }
}
