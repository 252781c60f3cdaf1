namespace Vantor;

/// <summary>One shelf row of the hub with its two slots; it disappears when both are hidden.</summary>
public sealed class GameShelf : Component
{
    public GameSlot? slot_01;
    public GameSlot? slot_02;

    public void CheckShelfStatus()
    {
        bool show = slot_01 is not null && slot_02 is not null
                    && (slot_01.gameObject.activeInHierarchy || slot_02.gameObject.activeInHierarchy);
        gameObject.SetActive(show);
    }
}
