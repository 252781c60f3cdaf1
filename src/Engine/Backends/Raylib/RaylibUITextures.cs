using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine;

/// <summary>
/// The window's copies of the textures the UI draws: uploaded on first use and again whenever a texture's
/// pixels change (its content version moves on). Rows go up bottom first, so texture coordinates keep v up.
/// </summary>
internal static class RaylibUITextures
{
    sealed class Entry
    {
        public Raylib_cs.Texture2D gpu;
        public int version = -1;
        public int lastUsedFrame;
        // weak, so a texture nothing else holds (a closed game's) can be collected and its upload freed
        public WeakReference<Engine.Texture2D> owner = null!;
    }

    static readonly List<Entry> s_entries = new();
    static int s_sweepFrame;

    public static Raylib_cs.Texture2D Get(Engine.Texture2D tex)
    {
        if (tex.uiGpu is not Entry e)
        {
            e = new Entry { owner = new WeakReference<Engine.Texture2D>(tex) };
            tex.uiGpu = e;
            s_entries.Add(e);
        }
        e.lastUsedFrame = Time.frameCount;
        if (e.version != tex.contentVersion) Upload(tex, e);
        if (Time.frameCount - s_sweepFrame > 300) Sweep();
        return e.gpu;
    }

    const uint SwizzleR = 0x8E42, SwizzleG = 0x8E43, SwizzleB = 0x8E44, SwizzleA = 0x8E45, GlOne = 1, GlRed = 0x1903;

    /// <summary>One byte a pixel, read as white with that alpha: a quarter of the upload of a font atlas.</summary>
    static unsafe void UploadCoverage(Engine.Texture2D tex, Entry e)
    {
        byte[] chain;
        int levels;
        if (tex.coverageMask is { } mask) (chain, levels) = (mask.Chain, mask.Levels);
        else chain = MipChain.BuildCoverage(tex.RawPixels, tex.width, tex.height, out levels);
        if (e.gpu.Id != 0) RL.UnloadTexture(e.gpu);
        fixed (byte* px = chain)
        {
            uint id = Rlgl.LoadTexture(px, tex.width, tex.height, PixelFormat.UncompressedGrayscale, levels);
            e.gpu = new Raylib_cs.Texture2D { Id = id, Width = tex.width, Height = tex.height, Mipmaps = levels, Format = PixelFormat.UncompressedGrayscale };
        }
        Rlgl.EnableTexture(e.gpu.Id);
        GpuGl.TexParameter(SwizzleR, (int)GlOne);
        GpuGl.TexParameter(SwizzleG, (int)GlOne);
        GpuGl.TexParameter(SwizzleB, (int)GlOne);
        GpuGl.TexParameter(SwizzleA, (int)GlRed);
        Rlgl.DisableTexture();
    }

    static unsafe void Upload(Engine.Texture2D tex, Entry e)
    {
        RenderStats.CountTextureUpload();
        bool sizeChanged = e.gpu.Id == 0 || e.gpu.Width != tex.width || e.gpu.Height != tex.height;
        bool mips = tex.filterMode == FilterMode.Trilinear;
        // the coverage form needs the channel swizzle, set through the GL entry points the renderer loaded; a mask
        // made as a coverage chain has no other pixels to send
        bool coverage = tex.coverageOnly && (mips || tex.coverageMask is not null);
        if (coverage && GpuGl.available) UploadCoverage(tex, e);
        else if (mips || coverage)
        {
            // the chain is made here and sent in one go (a software GL would make it with its rasteriser, slowly)
            Color32[] chain;
            int levels;
            if (tex.RawPixels.Length == 0 && tex.coverageMask is { } mask) (chain, levels) = (MipChain.ExpandCoverage(mask.Chain), mask.Levels);
            else chain = MipChain.Build(tex.RawPixels, tex.width, tex.height, out levels);
            if (e.gpu.Id != 0) RL.UnloadTexture(e.gpu);
            fixed (Color32* px = chain)
            {
                uint id = Rlgl.LoadTexture(px, tex.width, tex.height, PixelFormat.UncompressedR8G8B8A8, levels);
                e.gpu = new Raylib_cs.Texture2D { Id = id, Width = tex.width, Height = tex.height, Mipmaps = levels, Format = PixelFormat.UncompressedR8G8B8A8 };
            }
        }
        else
        {
            fixed (Color32* px = tex.RawPixels)
            {
                if (sizeChanged || e.gpu.Mipmaps > 1)
                {
                    if (e.gpu.Id != 0) RL.UnloadTexture(e.gpu);
                    uint id = Rlgl.LoadTexture(px, tex.width, tex.height, PixelFormat.UncompressedR8G8B8A8, 1);
                    e.gpu = new Raylib_cs.Texture2D { Id = id, Width = tex.width, Height = tex.height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                }
                else RL.UpdateTexture(e.gpu, px);
            }
        }
        RL.SetTextureFilter(e.gpu, tex.filterMode switch
        {
            FilterMode.Point => TextureFilter.Point,
            FilterMode.Trilinear => e.gpu.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear,
            _ => TextureFilter.Bilinear,
        });
        RL.SetTextureWrap(e.gpu, tex.wrapMode switch
        {
            TextureWrapMode.Repeat => TextureWrap.Repeat,
            TextureWrapMode.Mirror => TextureWrap.MirrorRepeat,
            _ => TextureWrap.Clamp,
        });
        e.version = tex.contentVersion;
        tex.ReleaseCpuCopy();
    }

    /// <summary>Frees the copies of destroyed or collected textures.</summary>
    internal static void Sweep()
    {
        s_sweepFrame = Time.frameCount;
        for (int i = s_entries.Count - 1; i >= 0; i--)
        {
            var e = s_entries[i];
            if (e.owner.TryGetTarget(out var tex) && !tex.IsDestroyed) continue;
            if (e.gpu.Id != 0) RL.UnloadTexture(e.gpu);
            e.gpu.Id = 0;
            if (tex is not null) tex.uiGpu = null;
            s_entries.RemoveAt(i);
        }
    }
}
