namespace Vantor.FindTheDifferences;

/// <summary>The stages in order; stage n is entry n - 1.</summary>
public sealed class StageData
{
    public readonly IReadOnlyList<StageRecipe> listStages;

    public StageData(IReadOnlyList<StageRecipe> stages) { listStages = stages; }
}
