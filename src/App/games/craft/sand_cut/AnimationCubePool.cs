namespace Vantor.CubeCut;

/// <summary>
/// An endless conveyor: after each cut the block slides forward by one slice and the cut slice goes round to the back.
/// </summary>
public sealed class AnimationCubePool : CutableCubePool
{
    Vector3 _home;
    bool _homeKnown;

    protected override void Start()
    {
        _home = transform.localPosition;
        _homeKnown = true;
    }

    public override void OnPieceInteractionCompleted(CutableCubePiece piece)
    {
        var front = _pieces[_currentPieceIndex];
        float d = front.Thickness * transform.lossyScale.X;
        _currentPieceIndex = (_currentPieceIndex + 1) % _pieces.Length;
        StartCoroutine(Push(d));
        front.transform.position += front.transform.right * -(_pieces.Length * d);
    }

    /// <summary>The number of frames a push takes: the whole part of 1 / share per frame.</summary>
    public static int PushSteps(float movePerFrame)
    {
        float n = 1f / movePerFrame;
        return float.IsInfinity(n) || float.IsNaN(n) ? 0 : (int)MathF.Floor(n);
    }

    IEnumerator Push(float d)
    {
        int n = PushSteps(_movePerFrame);
        for (int i = 0; i < n; i++)
        {
            transform.position += new Vector3(0f, 0f, -_movePerFrame * d);
            if (i < n - 1) yield return null;
        }
        IsReadyToCut = true;
    }

    /// <summary>Laid out again, the conveyor also comes back to where it started, so it never creeps off the board.</summary>
    public override void ResetAll()
    {
        StopAllCoroutines();
        if (_homeKnown) transform.localPosition = _home;
        base.ResetAll();
    }
}
