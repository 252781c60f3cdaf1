namespace Vantor.Games.MarbleRun;

/// <summary>One marble on the track: its tier, its distance along its spline and which spline of the map it is on.</summary>
public sealed class MarbleBallSaveData
{
    public MarbleBallType ballType;
    public float position;
    public int atLine;
}
