using System.Globalization;
using System.Text;

namespace Platform.RemoteConfig;

public enum ValueSource { Static, Default, Remote }

/// <summary>One remote value, readable in each typed form; a value that does not convert gives the form's zero and logs an error.</summary>
public readonly struct ConfigValue
{
    readonly string? _text;
    public ValueSource Source { get; }

    public ConfigValue(string? text, ValueSource source) { _text = text; Source = source; }

    public string StringValue => _text ?? "";
    public byte[] ByteArrayValue => _text is null ? Array.Empty<byte>() : Encoding.UTF8.GetBytes(_text);

    public bool BooleanValue
    {
        get
        {
            var t = StringValue.Trim();
            if (t.Length == 0) return false;
            if (bool.TryParse(t, out var b)) return b;
            if (t == "1") return true;
            if (t == "0") return false;
            Debug.LogError($"Remote value '{t}' is not a bool");
            return false;
        }
    }

    public double DoubleValue
    {
        get
        {
            var t = StringValue.Trim();
            if (t.Length == 0) return 0;
            if (double.TryParse(t, NumberStyles.Float, CultureInfo.InvariantCulture, out var d) && double.IsFinite(d)) return d;
            Debug.LogError($"Remote value '{t}' is not a number");
            return 0;
        }
    }

    /// <summary>The value as a number, or false (with an error logged) when it is not one.</summary>
    public bool TryGetDouble(out double value)
    {
        var t = StringValue.Trim();
        if (double.TryParse(t, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && double.IsFinite(value)) return true;
        Debug.LogError($"Remote value '{t}' is not a number");
        value = 0;
        return false;
    }

    public long LongValue
    {
        get
        {
            var t = StringValue.Trim();
            if (t.Length == 0) return 0;
            if (long.TryParse(t, NumberStyles.Integer, CultureInfo.InvariantCulture, out var l)) return l;
            if (double.TryParse(t, NumberStyles.Float, CultureInfo.InvariantCulture, out var d) && double.IsFinite(d) && Math.Abs(d) < 9e18) return (long)d;
            Debug.LogError($"Remote value '{t}' is not a whole number");
            return 0;
        }
    }
}
