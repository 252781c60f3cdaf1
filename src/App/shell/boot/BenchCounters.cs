namespace Vantor;

/// <summary>
/// The renderer's per-frame counts over the frames a benchmark records, printed as their means: what a slow drawn
/// frame is made of (draw calls, triangles, pictures and meshes sent to the GPU, shadow passes).
/// </summary>
public sealed class BenchCounters
{
    long _draws, _tris, _tex, _mesh, _shadow;
    int _frames;
    TimeSpan _cpuStart, _cpuEnd;

    public void Add()
    {
        // processor time of the whole process (the software rasteriser's threads too): steadier than wall time on a busy machine
        var cpu = System.Diagnostics.Process.GetCurrentProcess().TotalProcessorTime;
        if (_frames == 0) _cpuStart = cpu;
        _cpuEnd = cpu;
        _frames++;
        _draws += RenderStats.drawCalls;
        _tris += RenderStats.triangles;
        _tex += RenderStats.textureUploads;
        _mesh += RenderStats.meshUploads;
        _shadow += RenderStats.shadowPasses;
    }

    public string Text()
    {
        double n = Math.Max(1, _frames);
        return FormattableString.Invariant(
            $"cpu_ms_per_frame={(_cpuEnd - _cpuStart).TotalMilliseconds / Math.Max(1, _frames - 1):F1} draws={_draws / n:F0} tris={_tris / n:F0} tex_uploads={_tex / n:F2} mesh_uploads={_mesh / n:F2} shadow_passes={_shadow / n:F2}") + LaunchClock.BenchText();
    }
}
