/*
 * Binds a small set of OpenGL functions by name at run time and wraps them in typed static calls.
 * Load picks a resolver for the platform, fills the static function pointers and sets available
 * only when the required ones were found. Further pointers are optional and are covered by a null
 * test in the wrapper or by a has... property that callers read first. The wrappers act on
 * whatever GL has bound at that moment, so the order of bind, storage, attach and completeness
 * check is the caller's to keep. All state is static and is filled once.
 */
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// The few OpenGL calls rlgl does not offer (multisampled offscreen targets, framebuffer blits, queries),
/// looked up in the system GL library once a context exists. <see cref="available"/> is false when they
/// cannot be found; the renderer then draws straight into the window.
/// </summary>
internal static unsafe class GpuGl
{
    public const uint FRAMEBUFFER = 0x8D40, READ_FRAMEBUFFER = 0x8CA8, DRAW_FRAMEBUFFER = 0x8CA9, RENDERBUFFER = 0x8D41;
    public const uint COLOR_ATTACHMENT0 = 0x8CE0, DEPTH_ATTACHMENT = 0x8D00, RGBA8 = 0x8058, DEPTH_COMPONENT24 = 0x81A6;
    /// <summary>
    /// The two buffer bits are masks to be combined: colour and depth together are 0x4000 | 0x100 =
    /// 0x4100.
    /// </summary>
    public const uint COLOR_BUFFER_BIT = 0x4000, DEPTH_BUFFER_BIT = 0x100, NEAREST = 0x2600, LINEAR = 0x2601;
    public const uint MAX_SAMPLES = 0x8D57, SAMPLES = 0x80A9, FRAMEBUFFER_COMPLETE = 0x8CD5, FRAMEBUFFER_BINDING = 0x8CA6;

    /// <summary>
    /// Stays false until Load has found every required function; the wrappers without a null test
    /// must not be called before it is true.
    /// </summary>
    public static bool available { get; private set; }
    static bool s_tried;

    /// <summary>
    /// Null until Load fills them. These are raw native pointers, so each signature must match the
    /// GL function exactly: the cast in Load is unchecked, and a wrong parameter type would corrupt
    /// the call instead of raising an error.
    /// </summary>
    static delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void> s_blit;
    static delegate* unmanaged<int, uint*, void> s_genFramebuffers, s_deleteFramebuffers, s_genRenderbuffers, s_deleteRenderbuffers;
    static delegate* unmanaged<uint, uint, void> s_bindFramebuffer, s_bindRenderbuffer;
    static delegate* unmanaged<uint, int, uint, int, int, void> s_renderbufferStorageMultisample;
    static delegate* unmanaged<uint, uint, uint, uint, void> s_framebufferRenderbuffer;
    static delegate* unmanaged<uint, uint> s_checkFramebufferStatus;
    static delegate* unmanaged<uint, int*, void> s_getIntegerv;
    static delegate* unmanaged<uint, void> s_clear, s_drawBuffer, s_readBuffer, s_disable;
    static delegate* unmanaged<uint, uint, int, void> s_texParameteri;
    static delegate* unmanaged<uint, byte*> s_getString;
    static delegate* unmanaged<int, int, int, int, uint, uint, void*, void> s_readPixels;
    static delegate* unmanaged<uint, void> s_enable;
    static delegate* unmanaged<uint, int, uint, void> s_stencilFunc;
    static delegate* unmanaged<uint, uint, uint, void> s_stencilOp;
    /// <summary>
    /// The void** argument carries byte offsets into the bound index buffer rather than real
    /// addresses: with 16-bit indices, a range that starts at index 300 has offset 600.
    /// </summary>
    static delegate* unmanaged<uint, int*, uint, void**, int, void> s_multiDrawElements;
    static delegate* unmanaged<uint, int*, int*, int, void> s_multiDrawArrays;
    public const uint DEPTH_COMPONENT = 0x1902, FLOAT = 0x1406, TRIANGLES = 0x0004, UNSIGNED_SHORT = 0x1403;
    public const uint MULTISAMPLE = 0x809D, RENDERER = 0x1F01, TEXTURE_2D = 0x0DE1;
    public const uint TEXTURE_COMPARE_MODE = 0x884C, COMPARE_REF_TO_TEXTURE = 0x884E, TEXTURE_COMPARE_FUNC = 0x884D, LEQUAL = 0x0203;
    public const uint TEXTURE_MIN_FILTER = 0x2801, TEXTURE_MAG_FILTER = 0x2800;

    /// <summary>Finds the functions (call with the window's context current).</summary>
    public static bool Load()
    {
        // The first outcome is final, failure included. A call made before a context is current
        // can therefore leave available false for the rest of the run, since Windows resolves most
        // of these names only with a context.
        if (s_tried) return available;
        s_tried = true;
        try
        {
            var get = Resolver();
            // No GL library could be loaded; available keeps its initial false and no warning is
            // logged.
            if (get is null) return false;
            s_blit = (delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void>)get("glBlitFramebuffer");
            s_genFramebuffers = (delegate* unmanaged<int, uint*, void>)get("glGenFramebuffers");
            s_deleteFramebuffers = (delegate* unmanaged<int, uint*, void>)get("glDeleteFramebuffers");
            s_genRenderbuffers = (delegate* unmanaged<int, uint*, void>)get("glGenRenderbuffers");
            s_deleteRenderbuffers = (delegate* unmanaged<int, uint*, void>)get("glDeleteRenderbuffers");
            s_bindFramebuffer = (delegate* unmanaged<uint, uint, void>)get("glBindFramebuffer");
            s_bindRenderbuffer = (delegate* unmanaged<uint, uint, void>)get("glBindRenderbuffer");
            s_renderbufferStorageMultisample = (delegate* unmanaged<uint, int, uint, int, int, void>)get("glRenderbufferStorageMultisample");
            s_framebufferRenderbuffer = (delegate* unmanaged<uint, uint, uint, uint, void>)get("glFramebufferRenderbuffer");
            s_checkFramebufferStatus = (delegate* unmanaged<uint, uint>)get("glCheckFramebufferStatus");
            s_getIntegerv = (delegate* unmanaged<uint, int*, void>)get("glGetIntegerv");
            s_clear = (delegate* unmanaged<uint, void>)get("glClear");
            s_drawBuffer = (delegate* unmanaged<uint, void>)get("glDrawBuffer");
            s_readBuffer = (delegate* unmanaged<uint, void>)get("glReadBuffer");
            // optional: their absence only costs speed or softness
            s_disable = (delegate* unmanaged<uint, void>)get("glDisable");
            s_texParameteri = (delegate* unmanaged<uint, uint, int, void>)get("glTexParameteri");
            s_getString = (delegate* unmanaged<uint, byte*>)get("glGetString");
            // This and the next five lookups are the set hasReachCalls tests; if one is null, that
            // whole feature counts as missing while available can still be true.
            s_enable = (delegate* unmanaged<uint, void>)get("glEnable");
            s_stencilFunc = (delegate* unmanaged<uint, int, uint, void>)get("glStencilFunc");
            s_stencilOp = (delegate* unmanaged<uint, uint, uint, void>)get("glStencilOp");
            s_readPixels = (delegate* unmanaged<int, int, int, int, uint, uint, void*, void>)get("glReadPixels");
            s_multiDrawElements = (delegate* unmanaged<uint, int*, uint, void**, int, void>)get("glMultiDrawElements");
            s_multiDrawArrays = (delegate* unmanaged<uint, int*, int*, int, void>)get("glMultiDrawArrays");
            // A name that is not found comes back as a null pointer, not an exception, so the
            // required set is checked here. The optional pointers are left out on purpose: adding
            // one would turn offscreen drawing off on drivers that merely lack an extra.
            available = s_blit != null && s_genFramebuffers != null && s_deleteFramebuffers != null && s_genRenderbuffers != null
                && s_deleteRenderbuffers != null && s_bindFramebuffer != null && s_bindRenderbuffer != null
                && s_renderbufferStorageMultisample != null && s_framebufferRenderbuffer != null
                && s_checkFramebufferStatus != null && s_getIntegerv != null && s_clear != null && s_drawBuffer != null && s_readBuffer != null;
        }
        catch (Exception e)
        {
            // Reached when a lookup throws, as GetExport does if the library has no
            // wglGetProcAddress. Functions that are merely absent do not come this way.
            Debug.LogWarning($"OpenGL functions for offscreen drawing are missing ({e.Message}); drawing straight into the window.");
            available = false;
        }
        return available;
    }

    /// <summary>
    /// Gives a function from GL name to address, zero when unknown, or null when no GL library
    /// loads. The library is not freed here, so the addresses handed out stay valid.
    /// </summary>
    static Func<string, IntPtr>? Resolver()
    {
        if (OperatingSystem.IsWindows())
        {
            if (!NativeLibrary.TryLoad("opengl32.dll", out var lib)) return null;
            var wgl = (delegate* unmanaged<byte*, IntPtr>)NativeLibrary.GetExport(lib, "wglGetProcAddress");
            return name =>
            {
                // GetBytes adds no terminator, and the native side reads a C string, so the zero
                // byte is appended by hand.
                var bytes = System.Text.Encoding.ASCII.GetBytes(name + "\0");
                fixed (byte* p = bytes)
                {
                    var f = wgl(p);
                    // wglGetProcAddress can signal failure with 0, 1, 2, 3 or -1, so only values
                    // outside -1..3 count as addresses.
                    if ((long)f is > 3 or < -1) return f;
                }
                // The old core functions, such as glClear, are plain exports of opengl32.dll that
                // wglGetProcAddress does not return, while newer ones such as glBlitFramebuffer
                // come only from the driver. Both sources are needed.
                return NativeLibrary.TryGetExport(lib, name, out var e) ? e : IntPtr.Zero;
            };
        }
        string[] names = OperatingSystem.IsMacOS()
            ? new[] { "/System/Library/Frameworks/OpenGL.framework/OpenGL" }
            : new[] { "libGL.so.1", "libGL.so", "libOpenGL.so.0" };
        // The first library that loads is used for every name; later candidates are tried only
        // when loading fails, not when a function is missing.
        foreach (var n in names)
        {
            if (!NativeLibrary.TryLoad(n, out var lib)) continue;
            IntPtr glx = IntPtr.Zero;
            // The ARB name is tried first, then the plain one. On macOS glx stays zero, which
            // leaves exports as the only source.
            if (!OperatingSystem.IsMacOS() && !NativeLibrary.TryGetExport(lib, "glXGetProcAddressARB", out glx)) NativeLibrary.TryGetExport(lib, "glXGetProcAddress", out glx);
            var proc = (delegate* unmanaged<byte*, IntPtr>)glx;
            return name =>
            {
                // Exports come first here, the reverse of Windows, because glXGetProcAddress may
                // return a non-null stub even for a name the driver does not support.
                if (NativeLibrary.TryGetExport(lib, name, out var e)) return e;
                if (proc == null) return IntPtr.Zero;
                var bytes = System.Text.Encoding.ASCII.GetBytes(name + "\0");
                fixed (byte* p = bytes) return proc(p);
            };
        }
        return null;
    }

    /// <summary>
    /// The rectangles are given as two corners, not as position and size. GL accepts only NEAREST
    /// when the mask includes depth, and a multisampled source is resolved by the copy.
    /// </summary>
    public static void BlitFramebuffer(int sx0, int sy0, int sx1, int sy1, int dx0, int dy0, int dx1, int dy1, uint mask, uint filter)
        => s_blit(sx0, sy0, sx1, sy1, dx0, dy0, dx1, dy1, mask, filter);

    public static uint GenFramebuffer() { uint id; s_genFramebuffers(1, &id); return id; }
    /// <summary>
    /// Id 0 means the window's own framebuffer, or nothing created, so it is skipped; a caller can
    /// pass an unset field.
    /// </summary>
    public static void DeleteFramebuffer(uint id) { if (id != 0) s_deleteFramebuffers(1, &id); }
    public static uint GenRenderbuffer() { uint id; s_genRenderbuffers(1, &id); return id; }
    public static void DeleteRenderbuffer(uint id) { if (id != 0) s_deleteRenderbuffers(1, &id); }
    /// <summary>
    /// FRAMEBUFFER binds for reading and drawing at once; the READ_ and DRAW_ targets change one
    /// side only, as a blit between two framebuffers needs.
    /// </summary>
    public static void BindFramebuffer(uint target, uint id) => s_bindFramebuffer(target, id);
    public static void BindRenderbuffer(uint id) => s_bindRenderbuffer(RENDERBUFFER, id);
    /// <summary>
    /// Works on the renderbuffer bound last, so BindRenderbuffer comes first; samples must not
    /// exceed what GetInteger(MAX_SAMPLES) reports.
    /// </summary>
    public static void RenderbufferStorageMultisample(int samples, uint format, int w, int h) => s_renderbufferStorageMultisample(RENDERBUFFER, samples, format, w, h);
    public static void FramebufferRenderbuffer(uint attachment, uint rb) => s_framebufferRenderbuffer(FRAMEBUFFER, attachment, RENDERBUFFER, rb);
    /// <summary>
    /// Ask after the attachments are made and while that framebuffer is still bound.
    /// </summary>
    public static bool FramebufferComplete() => s_checkFramebufferStatus(FRAMEBUFFER) == FRAMEBUFFER_COMPLETE;
    /// <summary>
    /// Only for names that yield a single value: GL writes straight into this one int. VIEWPORT
    /// writes four, which is why Viewport has its own buffer. The result is 0 when GL rejects the
    /// name.
    /// </summary>
    public static int GetInteger(uint name) { int v = 0; s_getIntegerv(name, &v); return v; }
    public const uint VIEWPORT = 0x0BA2, STENCIL_TEST = 0x0B90, STENCIL_BUFFER_BIT = 0x400;
    public const uint ALWAYS = 0x0207, NOTEQUAL = 0x0205, KEEP = 0x1E00, REPLACE = 0x1E01;
    /// <summary>The viewport now set: x, y, width, height.</summary>
    public static (int x, int y, int w, int h) Viewport() { int* v = stackalloc int[4]; s_getIntegerv(VIEWPORT, v); return (v[0], v[1], v[2], v[3]); }
    public static void Enable(uint cap) => s_enable(cap);
    /// <summary>
    /// The mask 0xFF compares all bits of an 8-bit stencil. Check hasReachCalls before this, Enable
    /// or StencilOp, as they call their pointers directly.
    /// </summary>
    public static void StencilFunc(uint func, int reference) => s_stencilFunc(func, reference, 0xFF);
    public static void StencilOp(uint fail, uint depthFail, uint pass) => s_stencilOp(fail, depthFail, pass);
    public static void Clear(uint mask) => s_clear(mask);
    /// <summary>Turns a GL capability off (no-op when the call is missing).</summary>
    public static void Disable(uint cap) { if (s_disable != null) s_disable(cap); }
    /// <summary>
    /// Lets a caller learn beforehand that TexParameter would silently do nothing.
    /// </summary>
    public static bool hasTexParameter => s_texParameteri != null;
    /// <summary>Sets a parameter of the texture bound to the active unit's 2D target.</summary>
    public static void TexParameter(uint name, int value) { if (s_texParameteri != null) s_texParameteri(TEXTURE_2D, name, value); }

    /// <summary>
    /// True when receivers no caster reaches can be drawn without shadow look-ups: depth read back, several ranges
    /// of a buffer drawn in one call, the stencil set.
    /// </summary>
    public static bool hasReachCalls => s_readPixels != null && s_enable != null && s_stencilFunc != null && s_stencilOp != null && s_multiDrawElements != null && s_multiDrawArrays != null;

    /// <summary>Depth of rows of the bound read framebuffer as floats (0..1).</summary>
    public static void ReadDepth(int x, int y, int w, int h, float* into) => s_readPixels(x, y, w, h, DEPTH_COMPONENT, FLOAT, into);

    /// <summary>Triangles of several index ranges (16-bit indices; offsets in bytes) of the bound vertex array, in one call.</summary>
    public static void MultiDrawElements(int* counts, void** byteOffsets, int ranges) => s_multiDrawElements(TRIANGLES, counts, UNSIGNED_SHORT, byteOffsets, ranges);

    /// <summary>Triangles of several vertex ranges of the bound vertex array, in one call.</summary>
    public static void MultiDrawArrays(int* firsts, int* counts, int ranges) => s_multiDrawArrays(TRIANGLES, firsts, counts, ranges);

    /// <summary>The driver's renderer name ("" when unknown).</summary>
    public static string RendererName()
    {
        if (s_getString == null) return "";
        // The string belongs to the driver: it is copied into a managed one and must not be freed.
        // GL returns null on an error, which becomes "".
        var p = s_getString(RENDERER);
        return p == null ? "" : Marshal.PtrToStringAnsi((IntPtr)p) ?? "";
    }

    /// <summary>No colour output for the bound framebuffer (a depth-only target).</summary>
    public static void NoColorBuffers() { s_drawBuffer(0); s_readBuffer(0); }
}
