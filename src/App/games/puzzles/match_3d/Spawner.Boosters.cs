namespace Match3D;

public sealed partial class Spawner
{
    public void SwapToFruit() => Swap(MatchingObjectType.Fruit);

    public void SwapToToys() => Swap(MatchingObjectType.Toys);

    public void SwapType(MatchingObjectType type)
    {
        if (type == objectType) return;
        Swap(type);
    }

    /// <summary>The pairs still in play are replaced by as many pairs of the other set, at new random places.</summary>
    void Swap(MatchingObjectType type)
    {
        objectType = type;
        if (Match3DGameManager.StoredLevel(0) < 2)
        {
            SpawnTutorialObjects();
            return;
        }
        int c = activeObjects.Count;
        Init();
        if (c < 2) return;
        var set = CurrentSet;
        for (int i = 0; i < c / 2; i++)
            if (!SpawnPair(set, DrawTemplate(set.Length), GetRandomPos, true)) return;
    }

    /// <summary>A pair flies into the zone by itself; a second hint waits until this one has run out.</summary>
    public void ShowHint()
    {
        if (hintTimer > 0f) return;
        GetRandomActivePair();
        if (highlightObject_01 is null || highlightObject_02 is null) return;
        highlightObject_01.AutoMove(0f);
        highlightObject_02.AutoMove(0.3f);
        hintTimer = hintTime;
    }

    public void HideHint()
    {
        if (highlightObject_01 is null || !highlightObject_01 || highlightObject_02 is null || !highlightObject_02) return;
        highlightObject_01.SetHint(false);
        highlightObject_02.SetHint(false);
        highlightObject_01 = highlightObject_02 = null;
    }

    /// <summary>
    /// Picks the hint's pair. When the zone holds one object whose partner is free, that pair is the hint (any other
    /// pair would only be pushed back out). Otherwise a random object other than the last listed one, moved on to
    /// the next pair that is free to move when it is busy (held, popping or already flying).
    /// </summary>
    public void GetRandomActivePair()
    {
        highlightObject_01 = highlightObject_02 = null;
        int count = activeObjects.Count;
        if (count < 2) return;

        var zone = matchingManager;
        if (zone is not null && zone && zone.state == MatchingState.Half && zone.leftObject is { } left && left && Free(left.pairedObject))
        {
            highlightObject_01 = left;
            highlightObject_02 = left.pairedObject;
            return;
        }

        int start = Random.Range(0, count - 1);
        for (int k = 0; k < count; k++)
        {
            var o = activeObjects[(start + k) % count];
            if (!Free(o) || !Free(o!.pairedObject)) continue;
            highlightObject_01 = o;
            highlightObject_02 = o.pairedObject;
            return;
        }
    }

    static bool Free(MatchingObject? o) =>
        o is not null && o && o.gameObject.activeInHierarchy && o.canDrag && !o.isHolding && !o.inMatch;
}
