namespace Engine;

/// <summary>
/// How much the window's GL can afford. A software rasteriser (Mesa's llvmpipe or softpipe, as under Xvfb or on a
/// machine without a GPU driver) pays for every sample of every pixel on the CPU: four-times multisampling there costs
/// about half of each drawn frame, so it is left off. <c>VANTOR_MSAA</c> (0 or 4) overrides the choice.
/// </summary>
internal static class RenderQuality
{
    /// <summary>Asked before the window opens, when the driver cannot be queried yet: what the environment says.</summary>
    public static bool WantMultisampleWindow()
    {
        if (Forced() is { } forced) return forced;
        return !SoftwareByEnvironment();
    }

    /// <summary>Asked once the context exists: multisampling (window or offscreen) is worth its cost on this driver.</summary>
    public static bool MultisampleAffordable(string renderer)
    {
        if (Forced() is { } forced) return forced;
        return !SoftwareByEnvironment() && !IsSoftwareRenderer(renderer);
    }

    public static bool IsSoftwareRenderer(string renderer)
    {
        var r = renderer.ToLowerInvariant();
        return r.Contains("llvmpipe") || r.Contains("softpipe") || r.Contains("swrast") || r.Contains("swiftshader")
            || r.Contains("software");
    }

    static bool SoftwareByEnvironment()
    {
        if (Environment.GetEnvironmentVariable("LIBGL_ALWAYS_SOFTWARE") is "1" or "true") return true;
        var driver = Environment.GetEnvironmentVariable("GALLIUM_DRIVER")?.ToLowerInvariant();
        return driver is "llvmpipe" or "softpipe" or "swr";
    }

    static bool? Forced() => Environment.GetEnvironmentVariable("VANTOR_MSAA") switch
    {
        "0" or "1" or "off" => false,
        "2" or "4" or "8" or "on" => true,
        _ => null,
    };
}
