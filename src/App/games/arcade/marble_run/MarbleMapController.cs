using Engine.Splines;

namespace Vantor.Games.MarbleRun;

/// <summary>One route of a level: its track as consecutive splines, its pins and how many marbles it holds.</summary>
public sealed class MarbleMapController : Component
{
    public List<Spline> trackSplines = new();
    public List<BarrierController> barrierControllers = new();
    public int maxBallInMap = 10;
    /// <summary>Puts the map's pins up; run when the map is first shown (most maps of a visit never are).</summary>
    [NonSerialized] public Action? buildPins;

    protected override void Awake()
    {
        var build = buildPins;
        buildPins = null;
        build?.Invoke();
        barrierControllers = GetComponentsInChildren<BarrierController>(true).ToList();
        for (int i = 0; i < barrierControllers.Count; i++) barrierControllers[i].EnableCollider(i);
    }

    public float TotalLength
    {
        get
        {
            float sum = 0f;
            foreach (var s in trackSplines) sum += s.length;
            return sum;
        }
    }
}
