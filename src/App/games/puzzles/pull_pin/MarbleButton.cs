namespace Vantor.PullThePin;

/// <summary>One look button of the picker: its advert badge and its chosen ring.</summary>
public sealed class MarbleButton : Component
{
    public MarbleType type;
    public GameObject? iconAd;
    public GameObject? activeBG;
    public PullThePinManager? gameManager;

    /// <summary>Marks this look as chosen (or not) and, when chosen, puts it on every marble.</summary>
    public void SetSkin(bool chosen)
    {
        activeBG?.SetActive(chosen);
        if (!chosen) return;
        DisableAdIcon(true);
        if (gameManager is not null && gameManager) gameManager.SetMarbleType(type);
    }

    /// <summary>The advert badge shows exactly when <paramref name="unlocked"/> is false.</summary>
    public void DisableAdIcon(bool unlocked) => iconAd?.SetActive(!unlocked);
}
