using System.Globalization;

namespace Vantor;

/// <summary>The app's command line.</summary>
public sealed class AppOptions
{
    public bool Headless { get; private set; }
    public int Frames { get; private set; } = -1;
    public string? DataDir { get; private set; }
    public bool ListScenes { get; private set; }
    public string? Scene { get; private set; }
    public string? Screenshot { get; private set; }
    public string? InputFile { get; private set; }
    public bool Bench { get; private set; }
    /// <summary>Rounds of the memory tour of every game (0: none).</summary>
    public int Tour { get; private set; }
    /// <summary>Whether the tour lets the hub warm every game before it opens the first.</summary>
    public bool TourWarm { get; private set; }
    public bool Help { get; private set; }
    /// <summary>A remote-configuration file to fetch from instead of the data folder's.</summary>
    public string? RemoteConfig { get; private set; }

    public const string Usage =
        "usage: Vantor [--headless] [--frames N] [--data-dir DIR] [--list-scenes] [--scene NAME]\n" +
        "              [--screenshot PATH] [--input FILE] [--bench] [--remote-config FILE] [--tour ROUNDS]\n" +
        "              [--tour-warm]";

    /// <summary>Reads the arguments; throws <see cref="ArgumentException"/> with a readable message when they are wrong.</summary>
    public static AppOptions Parse(IReadOnlyList<string> args)
    {
        var o = new AppOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            string Next()
            {
                if (i + 1 >= args.Count) throw new ArgumentException($"{a} needs a value");
                return args[++i];
            }
            switch (a)
            {
                case "--headless": o.Headless = true; break;
                case "--frames":
                    if (!int.TryParse(Next(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) || n <= 0)
                        throw new ArgumentException("--frames needs a positive whole number");
                    o.Frames = n;
                    break;
                case "--data-dir": o.DataDir = Next(); break;
                case "--list-scenes": o.ListScenes = true; break;
                case "--scene": o.Scene = Next(); break;
                case "--screenshot": o.Screenshot = Next(); break;
                case "--input": o.InputFile = Next(); break;
                case "--bench": o.Bench = true; break;
                case "--tour":
                    if (!int.TryParse(Next(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var r) || r <= 0)
                        throw new ArgumentException("--tour needs a positive number of rounds");
                    o.Tour = r;
                    break;
                case "--tour-warm": o.TourWarm = true; break;
                case "--remote-config": o.RemoteConfig = Next(); break;
                case "--help": case "-h": o.Help = true; break;
                default: throw new ArgumentException($"unknown option {a}");
            }
        }
        return o;
    }
}
