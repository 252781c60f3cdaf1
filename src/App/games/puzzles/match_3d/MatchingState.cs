namespace Match3D;

/// <summary>What the matching zone holds: nothing, one object in the left slot, or a pair on its way out.</summary>
public enum MatchingState
{
    Empty = 0,
    Half = 1,
    Full = 2,
}
