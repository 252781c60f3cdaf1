namespace Engine.UI;

/// <summary>Fades, disables or lets clicks through everything below it; groups multiply down the hierarchy.</summary>
public sealed class CanvasGroup : Component
{
    public float alpha { get; set; } = 1f;
    public bool interactable { get; set; } = true;
    public bool blocksRaycasts { get; set; } = true;
    /// <summary>Stops the groups above this one from applying to what is below it.</summary>
    public bool ignoreParentGroups { get; set; }
}
