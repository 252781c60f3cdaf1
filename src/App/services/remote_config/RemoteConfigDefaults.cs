namespace Vantor.Services.RemoteConfig;

/// <summary>The compiled-in defaults of every remote key, in the order they are installed.</summary>
public static class RemoteConfigDefaults
{
    /// <summary>Games with an advert-interval key (scene name + "_interval"), in install order.</summary>
    public static readonly string[] IntervalScenes =
    {
        "game_pop_it_1", "game_pop_it_4", "game_firework", "game_color", "game_snooker", "game_cut_grass",
        "game_lie_detector", "game_pop_it_2", "game_match_two", "game_color_ball", "game_sand_cut", "game_crusher",
        "game_cube_cut", "game_pop_balloon", "game_pottery", "game_bubble_pump", "game_fidget_spinner", "game_xylophone",
        "game_woods", "game_bubble_wrap", "game_pop_it_3", "game_trade_it", "game_abacus", "game_color_push",
        "game_flower", "game_darts", "game_fidget_cube", "game_bubble_ball", "game_nail", "game_fish", "game_pendulum",
        "game_smash_it", "game_pea", "game_hypnosis", "game_pen", "game_metal_balls", "game_switch", "game_pixel_number",
        "game_pixel_number_3d", "game_match_3d", "game_duzi_rov_uvore", "game_cut_grass_2", "game_picture_coloring", "game_caro",
        "game_water_sort", "game_paint_maze", "game_pull_pin",
        "game_find_differences",
        "game_pottery_2",
        "game_breakable",
        "game_iron_ball",
    };

    public const string LoadingQuotes = "{\"quotes\":[\"Just play and relax!\\nTurn your brain off!\"]}";

    /// <summary>The table, in install order; the store link comes from the build's settings.</summary>
    public static List<KeyValuePair<string, object>> Build(string storeLink)
    {
        var d = new List<KeyValuePair<string, object>>
        {
            new("latest_version", "1.0.0"),
            new("store_link", storeLink),
            new("slot_order", ""),
            new("slot_order_new", ""),
            new("banner_interval", 30.0),
        };
        foreach (var scene in IntervalScenes)
        {
            d.Add(new(scene + "_interval", 30.0));
            if (scene == "game_switch") d.Add(new("menu_game_interval", 30.0));
        }
        d.Add(new("playing_interval_max", 20.0));
        d.Add(new("continue_max", 90.0));
        d.Add(new("force_update", false));
        d.Add(new("asset_bundle_dict", ""));
        d.Add(new("app_open_ads_from_session", 2L));
        d.Add(new("limit_skip_noads_offer", 5L));
        d.Add(new("loading_quotes", LoadingQuotes));
        return d;
    }
}
