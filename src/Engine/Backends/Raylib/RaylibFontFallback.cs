using RL = Raylib_cs.Raylib;

namespace Engine.UI;

/// <summary>When the app's font file is missing and a window is open: Raylib's built-in font, copied into a CPU atlas.</summary>
internal static class RaylibFontFallback
{
    public static unsafe bool TryBuild(string name, out Texture2D? atlas, out List<(int codepoint, FontGlyph glyph)> glyphs, out float em)
    {
        atlas = null; glyphs = new(); em = 10f;
        try
        {
            // never from the start-up worker while the window is still opening
            if (EngineHost.Current?.Backend is not RaylibBackend { IsOpen: true } || !RL.IsWindowReady()) return false;
            var f = RL.GetFontDefault();
            if (f.Texture.Id == 0 || f.GlyphCount <= 0) return false;
            var img = RL.LoadImageFromTexture(f.Texture);
            try
            {
                atlas = Font.ImageToTexture(img, name + " fallback atlas");
                atlas.filterMode = FilterMode.Point;
            }
            finally { RL.UnloadImage(img); }
            em = f.BaseSize;
            for (int i = 0; i < f.GlyphCount; i++)
            {
                var g = f.Glyphs[i];
                var r = f.Recs[i];
                float adv = (g.AdvanceX != 0 ? g.AdvanceX : r.Width) + 1f;
                var uv = new Vector4(r.X / atlas.width, 1f - (r.Y + r.Height) / atlas.height, (r.X + r.Width) / atlas.width, 1f - r.Y / atlas.height);
                glyphs.Add((g.Value, new FontGlyph(adv, g.OffsetX, g.OffsetY, r.Width, r.Height, uv)));
            }
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }
}
