/*
 * Keeps snapshots of the tubes' colours and marks so that pours can be taken back. SaveUndoStep
 * runs when a level is loaded and at the end of each pour, and Undo restores the last list entry.
 * _lastUndoStep holds the current state, which enters the list only when the next snapshot is
 * taken.
 */
namespace Vantor.Games.WaterSort;

public sealed partial class WaterControl
{
    public sealed class UndoSingleData
    {
        public TestTube? AssociatedTestTube;
        public TestTube.WaterLevel WaterLevel;
        public List<int> ListTubeColorIDs = new();
    }

    public sealed class UndoStep
    {
        public List<UndoSingleData> ListUndoSingleDatas = new();
    }

    public List<UndoStep> ListUndoSteps = new();
    public UndoStep? _lastUndoStep;

    /// <summary>
    /// Records the tubes after a pour. The list keeps the state before each pour: the previous snapshot is
    /// pushed when a new one is taken, so after n pours n undos are possible.
    /// </summary>
    public void SaveUndoStep(bool isFirstStep)
    {
        if (_arrAllTubes is null) return;
        var step = new UndoStep();
        foreach (var tube in _arrAllTubes)
        {
            if (tube is null || !tube) continue;
            step.ListUndoSingleDatas.Add(new UndoSingleData
            {
                AssociatedTestTube = tube,
                WaterLevel = tube.curLevel,
                ListTubeColorIDs = tube.ColorIds().ToList(),
            });
        }
        // Loading gives the list [S0]; the first pour makes it [S0, S0] and the second [S0, S0,
        // S1]. The first entry is never undone, hence the tests for more than one.
        if (_lastUndoStep is not null && _lastUndoStep.ListUndoSingleDatas.Count > 0) ListUndoSteps.Add(_lastUndoStep);
        else if (isFirstStep) ListUndoSteps.Add(step);
        _lastUndoStep = step;
    }

    public bool CanUndo() => ListUndoSteps.Count > 1;

    public void Undo()
    {
        if (ListUndoSteps.Count <= 1) return;
        var step = ListUndoSteps[^1];
        foreach (var d in step.ListUndoSingleDatas)
        {
            var tube = d.AssociatedTestTube;
            if (tube is null || !tube) continue;
            tube.curLevel = d.WaterLevel;
            for (int i = 0; i < tube.tubeDatas.Length && i < d.ListTubeColorIDs.Count; i++)
            {
                tube.tubeDatas[i].colorID = d.ListTubeColorIDs[i];
                // A layer's pivot may have been left flattened by a pour, and a restored layer
                // would then be invisible.
                if (tube.tubeDatas[i].spriteRenderer?.transform.parent is { } pivot) pivot.localScale = Vector3.One;
            }
            tube.Init();
        }
        // The restored state becomes the current one, so the next pour pushes it and not the state
        // just undone.
        _lastUndoStep = step;
        ListUndoSteps.RemoveAt(ListUndoSteps.Count - 1);
    }

    public void ClearUndoSteps()
    {
        ListUndoSteps.Clear();
        _lastUndoStep = null;
    }
}
