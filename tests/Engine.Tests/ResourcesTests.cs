/*
 * Registers assets under paths and loads them back, covering the three kinds of registration: a
 * finished object, a factory run on first load, and a builder that fills a template GameObject.
 * Failures show up as null results plus entries in the inherited error list, not as exceptions.
 */
namespace Engine.Tests;

/// <summary>Built-in assets by path: ready ones, built ones, templates, folders and wrong types.</summary>
public sealed class ResourcesTests : EngineTest
{
    public sealed class LevelConfig { public int levels = 12; }

    public sealed class Marker : Component { public int value; }

    [Fact]
    public void Loads_a_registered_asset_by_path_and_type()
    {
        var config = new LevelConfig();
        Resources.Register("Config/ConfigMarbleLevel", config);
        Assert.Same(config, Resources.Load<LevelConfig>("Config/ConfigMarbleLevel"));
        // Lookup ignores case, takes backslashes as slashes and drops a trailing slash.
        Assert.Same(config, Resources.Load("config\\configmarblelevel/"));
        // A path that exists but holds another type gives null, just as a missing path does.
        Assert.Null(Resources.Load<Texture2D>("Config/ConfigMarbleLevel"));
        Assert.Null(Resources.Load<LevelConfig>("Config/Missing"));
    }

    [Fact]
    public void A_factory_builds_once_on_first_load()
    {
        int builds = 0;
        Resources.Register("Config/Built", () => { builds++; return new LevelConfig { levels = 3 }; });
        // Registering alone must not run the factory.
        Assert.Equal(0, builds);
        var a = Resources.Load<LevelConfig>("Config/Built");
        var b = Resources.Load<LevelConfig>("Config/Built");
        Assert.Equal(1, builds);
        Assert.Same(a, b);
        Assert.Equal(3, a!.levels);
    }

    [Fact]
    public void A_failing_factory_is_logged_once_and_loads_as_null()
    {
        Resources.Register("Config/Broken", () => throw new InvalidOperationException("no"));
        Assert.Null(Resources.Load("Config/Broken"));
        // The count is taken after the first failure, so the second load must give null without
        // logging again.
        int logged = errors.Count;
        Assert.Null(Resources.Load("Config/Broken"));
        Assert.True(logged > 0);
        Assert.Equal(logged, errors.Count);
    }

    [Fact]
    public void Templates_load_as_objects_and_as_their_components_and_instantiate()
    {
        // The builder receives the template's GameObject, whose name comes from the last part of
        // the path.
        Resources.Register("Prefabs/Coin", go => go.AddComponent<Marker>().value = 7);
        var template = Resources.Load<GameObject>("Prefabs/Coin");
        Assert.NotNull(template);
        Assert.True(Prefab.IsTemplate(template!));
        Assert.Equal("Coin", template!.name);
        Assert.Equal(7, Resources.Load<Marker>("Prefabs/Coin")!.value);

        // The copy carries the component values over but is an ordinary object, no longer a
        // template.
        var copy = EngineObject.Instantiate(template);
        Assert.False(Prefab.IsTemplate(copy));
        Assert.Equal(7, copy.GetComponent<Marker>()!.value);
    }

    [Fact]
    public void LoadAll_takes_a_folder_and_its_subfolders_of_one_type()
    {
        Resources.Register("Skins/Balls/red", new LevelConfig { levels = 1 });
        Resources.Register("Skins/Balls/Deep/blue", new LevelConfig { levels = 2 });
        Resources.Register("Skins/Balls/readme", "not a config");
        // This folder's name merely begins with the one asked for, so a plain prefix match would
        // wrongly include it.
        Resources.Register("Skins/BallsOther/green", new LevelConfig { levels = 3 });
        var all = Resources.LoadAll<LevelConfig>("Skins/Balls");
        // Deep/blue comes before red although red was registered first, so the result does not
        // follow registration order.
        Assert.Equal(new[] { 2, 1 }, all.Select(c => c.levels));
        // Without a type the text asset counts too: red, blue and readme.
        Assert.Equal(3, Resources.LoadAll("Skins/Balls").Length);
    }

    [Fact]
    public void UnloadUnusedAssets_is_done_at_once()
    {
        var op = Resources.UnloadUnusedAssets();
        Assert.True(op.isDone);
        Assert.False(op.failed);
    }

    [Fact]
    public void Bad_registrations_are_refused_with_an_error()
    {
        Resources.Register("", new LevelConfig());
        // The cast picks the overload for finished objects; a bare null could also mean a factory
        // or a builder.
        Resources.Register("Config/Null", (object)null!);
        Assert.Equal(2, errors.Count);
        Assert.False(Resources.Exists("Config/Null"));
    }
}
