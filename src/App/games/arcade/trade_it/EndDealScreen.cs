namespace Game21;

/// <summary>A result screen: its sound when shown, and the table's deal buttons switched off under it.</summary>
public sealed class EndDealScreen : Component
{
    public string _sfxName = "";
    public DealButton[] _dealButtons = Array.Empty<DealButton>();

    protected override void OnEnable()
    {
        AudioManager.instance?.PlaySFX(_sfxName, 1f);
        foreach (var b in _dealButtons) if (b is not null) b._dealEnable = false;
    }

    public void OnConfirmButtonClicked() => AudioManager.instance?.PlaySFX("Click", 1f);
}
