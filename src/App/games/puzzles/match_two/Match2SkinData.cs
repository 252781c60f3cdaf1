namespace Match2;

/// <summary>
/// One skin of the halves and its weight in the random choice. A freshly unlocked skin starts heavy and
/// eases to its usual weight over a number of picks, so the player sees it right away.
/// </summary>
[Serializable]
public sealed class Match2SkinData
{
    /// <summary>Weights at or above this are taken at once, without a draw.</summary>
    public const float IncludeAlways = 75f;

    public string id = "";
    public Material? material;
    public Sprite? icon;
    public bool isHDR;
    public float standardRandomWeight;
    public float startRandomWeight;
    public int stepsToStandardWeight;
    public float currentWeight;
    /// <summary>Picks since the unlock; -1 when it was not unlocked during this visit.</summary>
    public int stepsCount = -1;

    public bool HasToIncluded => currentWeight >= IncludeAlways;

    public void UpdateWeight()
    {
        if (stepsToStandardWeight >= 1 && stepsCount >= 0 && stepsCount < stepsToStandardWeight)
            currentWeight = startRandomWeight + (standardRandomWeight - startRandomWeight) * stepsCount / stepsToStandardWeight;
        else
            currentWeight = standardRandomWeight;
    }
}
