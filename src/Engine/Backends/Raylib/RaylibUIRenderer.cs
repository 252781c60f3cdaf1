/*
 * Draws a canvas list batch by batch, in list order, since later batches blend over earlier ones.
 * Region-material batches go to RaylibUIMaterials.Draw; the others, and those it declines, go
 * through Raylib's immediate mode in chunks. Earlier drawing is flushed before the state changes,
 * and culling comes back on only after the final flush.
 */
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.UI;

/// <summary>
/// Draws canvas draw lists in the window: textured, vertex-coloured triangles mapped from screen pixels to
/// window pixels, alpha blended, with a scissor rectangle for clipped batches.
/// </summary>
internal sealed class RaylibUIRenderer : IUIRenderer
{
    /// <summary>
    /// Vertices per chunk. It must stay a multiple of 3 so that no triangle is cut: 7500 vertices
    /// go out as 3000, 3000 and 1500.
    /// </summary>
    const int Chunk = 3000;

    public void Draw(CanvasDrawList list)
    {
        if (list.batches.Count == 0) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
        RL.BeginBlendMode(BlendMode.Alpha);
        float s = Screen.windowScale;
        var off = Screen.windowOffset;
        var verts = list.verts;
        foreach (var b in list.batches)
        {
            if (b.count <= 0) continue;
            if (b.clipped)
            {
                // The clip rectangle has y up, so its top-left corner is xMin, yMax.
                var tl = Screen.ScreenToWindow(new Vector2(b.clip.xMin, b.clip.yMax));
                int x = (int)MathF.Floor(tl.X), y = (int)MathF.Floor(tl.Y);
                int w = (int)MathF.Ceiling(b.clip.width * s), h = (int)MathF.Ceiling(b.clip.height * s);
                // Negative sizes become 0, so an inverted clip shows nothing.
                RL.BeginScissorMode(x, y, Math.Max(0, w), Math.Max(0, h));
            }
            var tex = RaylibUITextures.Get(b.texture);
            RenderStats.CountDraw(b.count);
            if (b.material is UIRegionMaterial rm && RaylibUIMaterials.Draw(rm, verts, b.start, b.count, tex.Id))
            {
                if (b.clipped) RL.EndScissorMode();
                continue;
            }
            for (int start = b.start, end = b.start + b.count; start < end; start += Chunk)
            {
                int n = Math.Min(Chunk, end - start);
                // May flush to make room, so it comes before Begin and not in the middle of a
                // triangle.
                Rlgl.CheckRenderBatchLimit(n + 8);
                // rlBegin resets the texture of an empty draw when the mode changes, so bind before and after
                Rlgl.SetTexture(tex.Id);
                Rlgl.Begin(DrawMode.Triangles);
                Rlgl.SetTexture(tex.Id);
                for (int i = start; i < start + n; i++)
                {
                    ref var v = ref verts[i];
                    Rlgl.Color4ub(v.color.r, v.color.g, v.color.b, v.color.a);
                    Rlgl.TexCoord2f(v.uv0.X, v.uv0.Y);
                    Rlgl.Vertex2f(v.position.X * s + off.X, (Screen.height - v.position.Y) * s + off.Y);
                }
                Rlgl.End();
                Rlgl.SetTexture(0);
            }
            if (b.clipped) RL.EndScissorMode();
        }
        RL.EndBlendMode();
        // The last triangles may still be waiting in the batch and must be drawn while culling is
        // off.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }
}
