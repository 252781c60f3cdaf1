using System.Text;

namespace Vantor;

/// <summary>The hub's game table and default order, derived from the game catalogue.</summary>
public static class HubCatalogue
{
    static GameOrderConfig? s_config;

    /// <summary>Slots in the hub: every game, rounded up to whole shelves of two.</summary>
    public static int SlotCount => Math.Max(2, (GameCatalogue.Games.Count + 1) / 2 * 2);

    /// <summary>"1,scene;2,scene;…;" in catalogue order, every entry closed by ";".</summary>
    public static string DefaultOrder()
    {
        var sb = new StringBuilder();
        for (int i = 0; i < GameCatalogue.Games.Count; i++)
            sb.Append(i + 1).Append(',').Append(GameCatalogue.Games[i].SceneName).Append(';');
        return sb.ToString();
    }

    public static GameOrderConfig OrderConfig()
    {
        if (s_config is not null) return s_config;
        s_config = new GameOrderConfig
        {
            name = "GameOrderConfig",
            DefaultData = DefaultOrder(),
            Collections = GameCatalogue.Games.Select(g => new GameOrderConfig.GameIconData
            {
                sceneName = g.SceneName,
                displayName = g.DisplayName,
                icon = SafeIcon(g),
            }).ToArray(),
        };
        return s_config;
    }

    static Sprite? SafeIcon(GameEntry g)
    {
        try { return g.Icon is null ? null : HubIconLoader.Get(g.SceneName, g.Icon); }
        catch (Exception e) { Debug.LogException(e); return null; }
    }
}
