namespace Vantor;

public static class Program
{
    public static int Main(string[] args)
    {
        StartupTimeline.Mark("main");
        StartupCollections.Hold();
        AppOptions opts;
        try { opts = AppOptions.Parse(args); }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine(e.Message);
            Console.Error.WriteLine(AppOptions.Usage);
            return 2;
        }
        if (opts.Help) { Console.WriteLine(AppOptions.Usage); return 0; }

        // the scenes are needed here only to list them or to check the one asked for; a plain start registers them
        // while the window opens
        if (opts.ListScenes || opts.Scene is not null) GameCatalogue.RegisterScenes();
        if (opts.ListScenes)
        {
            foreach (var g in GameCatalogue.Games) Console.WriteLine(g.SceneName);
            return 0;
        }

        Application.SetDataPath(opts.DataDir);
        if (opts.RemoteConfig is not null) Platform.RemoteConfig.RemoteConfigService.OverrideFile = Path.GetFullPath(opts.RemoteConfig);
        try { return AppRunner.Run(opts); }
        finally { Debug.CloseLogFile(); }
    }
}
