using System.Globalization;
using System.Text;

namespace Vantor.Games.MarbleRun;

/// <summary>
/// The marble run's save as compact JSON text, member for member as the serializer writes it: names as the fields
/// are called, enumerations as integers, floating-point numbers in their shortest exact form with a decimal point.
/// </summary>
static class MarbleSaveText
{
    public static string Write(MarbleSaveData data)
    {
        var sb = new StringBuilder(256);
        sb.Append("{\"gold\":").Append(MarbleSaveJson.Number(data.gold));
        Int(sb, ",\"currentLevel\":", data.currentLevel);
        sb.Append(",\"marbleLevelSaveDatas\":");
        if (data.marbleLevelSaveDatas is not { } levels) sb.Append("null");
        else
        {
            sb.Append('[');
            for (int i = 0; i < levels.Count; i++)
            {
                if (i > 0) sb.Append(',');
                Level(sb, levels[i]);
            }
            sb.Append(']');
        }
        sb.Append(",\"addBallIndex\":").Append(MarbleSaveJson.Number(data.addBallIndex));
        sb.Append(",\"pinIndex\":").Append(MarbleSaveJson.Number(data.pinIndex));
        sb.Append(",\"mergeIndex\":").Append(MarbleSaveJson.Number(data.mergeIndex));
        sb.Append(",\"addRouteIndex\":").Append(MarbleSaveJson.Number(data.addRouteIndex));
        return sb.Append('}').ToString();
    }

    static void Level(StringBuilder sb, MarbleLevelSaveData? level)
    {
        if (level is null) { sb.Append("null"); return; }
        sb.Append("{\"marbleBallSaves\":");
        if (level.marbleBallSaves is not { } balls) sb.Append("null");
        else
        {
            sb.Append('[');
            for (int i = 0; i < balls.Count; i++)
            {
                if (i > 0) sb.Append(',');
                Ball(sb, balls[i]);
            }
            sb.Append(']');
        }
        sb.Append(",\"ballInQueueSaves\":");
        if (level.ballInQueueSaves is not { } queue) sb.Append("null");
        else
        {
            sb.Append('[');
            for (int i = 0; i < queue.Count; i++)
            {
                if (i > 0) sb.Append(',');
                sb.Append(((int)queue[i]).ToString(CultureInfo.InvariantCulture));
            }
            sb.Append(']');
        }
        Int(sb, ",\"pinCount\":", level.pinCount);
        Int(sb, ",\"currentMap\":", level.currentMap);
        sb.Append(",\"isUnlock\":").Append(level.isUnlock ? "true" : "false");
        sb.Append(",\"collectGoldSpeed\":").Append(MarbleSaveJson.Number(level.collectGoldSpeed));
        sb.Append('}');
    }

    static void Ball(StringBuilder sb, MarbleBallSaveData? ball)
    {
        if (ball is null) { sb.Append("null"); return; }
        Int(sb, "{\"ballType\":", (int)ball.ballType);
        sb.Append(",\"position\":").Append(MarbleSaveJson.Number(ball.position));
        Int(sb, ",\"atLine\":", ball.atLine);
        sb.Append('}');
    }

    static void Int(StringBuilder sb, string name, int v) => sb.Append(name).Append(v.ToString(CultureInfo.InvariantCulture));
}
