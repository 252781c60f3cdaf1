namespace Engine.UI;

/// <summary>Fades, disables or lets clicks through everything below it; groups multiply down the hierarchy.</summary>
public sealed class CanvasGroup : Component
{
    public float alpha { get; set; } = 1f;
    bool _interactable = true;

    public bool interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value) return;
            _interactable = value;
            // widgets below show their disabled (or normal) look at once
            if (gameObject is not null)
                foreach (var s in GetComponentsInChildren<Selectable>()) s.Refresh(false);
        }
    }
    public bool blocksRaycasts { get; set; } = true;
    /// <summary>Stops the groups above this one from applying to what is below it.</summary>
    public bool ignoreParentGroups { get; set; }
}
