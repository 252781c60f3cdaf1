namespace Vantor;

/// <summary>Runs the first case whose type is exactly the object's run-time type (or a default case).</summary>
public static class TypeSwitch
{
    public sealed class CaseInfo
    {
        public bool IsDefault { get; init; }
        public Type? Target { get; init; }
        public Action<object>? Action { get; init; }
    }

    public static void Do(object source, params CaseInfo[] cases)
    {
        var type = source.GetType();
        foreach (var c in cases)
        {
            if (c.IsDefault || c.Target == type)
            {
                c.Action?.Invoke(source);
                return;
            }
        }
    }

    public static CaseInfo Case<T>(Action action) => new() { Target = typeof(T), Action = _ => action() };
    public static CaseInfo Case<T>(Action<T> action) => new() { Target = typeof(T), Action = x => action((T)x) };
    public static CaseInfo Default(Action action) => new() { IsDefault = true, Action = _ => action() };
}
