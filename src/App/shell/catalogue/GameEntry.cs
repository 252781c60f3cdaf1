namespace Vantor;

/// <summary>One game of the hub: its scene name, the name on its slot, its icon and the code that builds its scene.</summary>
public sealed record GameEntry(string SceneName, string DisplayName, Func<Sprite>? Icon, Action Build);
