using System.Numerics;
using Raylib_cs;
using SkiaSharp;

namespace Orivane.Engine;

/// <summary>
/// Draws the scene tree with raylib: the 1080 x 1920 canvas fitted to the window's height and centred,
/// objects in hierarchy order (later on top), active ones only. Sprites and label images are uploaded
/// once, each with a transparent margin and a blurred copy for glows, and kept while they are in use.
/// Every texture holds premultiplied alpha and is blended as such.
/// </summary>
public sealed class RaylibRenderer : IRenderer
{
    /// <summary>The canvas's own colour, under everything the scene draws.</summary>
    public static readonly Color_Rgba CanvasBackground = Color_Rgba.FromBytes(8, 6, 24);
    static readonly Raylib_cs.Color Letterbox = new(0, 0, 0, 255);

    readonly Dictionary<Sprite, GpuImage> _sprites = new();
    readonly Dictionary<Label, LabelEntry> _labels = new();
    readonly Dictionary<Shader, GpuShader> _shaders = new();
    readonly List<SceneObject> _roots = new();
    readonly List<Label> _dropped = new();
    readonly List<Sprite> _droppedSprites = new();
    GpuShader _default;
    Texture2D _white, _dot, _ribbon;
    bool _ready, _disposed;
    long _frame;
    Raylib_cs.Shader _bound;

    /// <summary>How many label images were rasterised so far (a cache miss each).</summary>
    public int LabelRenders { get; private set; }

    // ---- public queries (tests, tools) ------------------------------------

    /// <summary>What the text system made of a label when it was last drawn.</summary>
    public readonly record struct LabelText(int UsedFontSize, int LineCount, bool Overflows, int Padding, int PixelWidth, int PixelHeight);

    public bool TryGetLabelText(Label label, out LabelText info)
    {
        if (label != null && _labels.TryGetValue(label, out var e) && e.Image != null)
        {
            info = e.Info;
            return true;
        }
        info = default;
        return false;
    }

    // ---- the frame ---------------------------------------------------------

    public void Draw(Runtime runtime, int windowWidth, int windowHeight)
    {
        if (_disposed) throw new ObjectDisposedException(nameof(RaylibRenderer));
        EnsureReady();
        _frame++;
        var (scale, left, top) = DesktopHost.CanvasPlacement(windowWidth, windowHeight);
        var canvasToWindow = Matrix3x2.CreateScale(scale, -scale)
                           * Matrix3x2.CreateTranslation(left + DesktopHost.CanvasWidth / 2f * scale, top + DesktopHost.CanvasHeight / 2f * scale);

        Raylib.ClearBackground(Letterbox);
        Rlgl.DisableBackfaceCulling(); // mirrored and rotated quads keep their faces
        Raylib.BeginScissorMode((int)MathF.Floor(left), (int)MathF.Floor(top),
            (int)MathF.Ceiling(DesktopHost.CanvasWidth * scale), (int)MathF.Ceiling(DesktopHost.CanvasHeight * scale));
        Raylib.ClearBackground(ToColor(CanvasBackground, 1f)); // inside the scissor: the canvas only
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        _bound = default;
        UseDefault();

        var ppu = scale;
        var now = runtime.Time.SinceStartPrecise;
        SortedRoots(runtime);
        foreach (var r in _roots) DrawTree(r, canvasToWindow, canvasToWindow, ppu, now);

        Rlgl.DrawRenderBatchActive();
        Raylib.EndShaderMode();
        Raylib.EndBlendMode();
        Raylib.EndScissorMode();
        if (_frame % 120 == 0) DropUnused();
    }

    // Roots in draw order (sort layer, then creation), without the per-frame lists of LINQ.
    void SortedRoots(Runtime runtime)
    {
        _roots.Clear();
        var roots = runtime.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            var r = roots[i];
            var j = _roots.Count;
            while (j > 0 && _roots[j - 1].SortLayer > r.SortLayer) j--;
            _roots.Insert(j, r);
        }
    }

    void DrawTree(SceneObject o, in Matrix3x2 parentToWindow, in Matrix3x2 canvasToWindow, float ppu, double now)
    {
        if (o.Destroyed || !o.ActiveSelf) return;
        var m = o.LocalMatrix * parentToWindow;
        var comps = o.Components;
        for (var i = 0; i < comps.Count; i++)
            if (comps[i] is Trail t && t.Enabled) DrawTrail(t, canvasToWindow, now);
        for (var i = 0; i < comps.Count; i++)
            if (comps[i] is ParticleSystem p && p.Enabled) DrawParticles(p, m);
        for (var i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                case Image img when img.Enabled: DrawImage(img, m); break;
                case Label lab when lab.Enabled: DrawLabel(lab, m, ppu); break;
            }
        }
        var ch = o.Children;
        for (var i = 0; i < ch.Count; i++) DrawTree(ch[i], m, canvasToWindow, ppu, now);
    }

    // ---- images --------------------------------------------------------------

    void DrawImage(Image img, in Matrix3x2 m)
    {
        var size = img.Owner.Size;
        if (img.Sprite == null)
        {
            Begin(img.Material, _white, _white, new Vector2(1f / MathF.Max(size.X, 1e-3f), 1f / MathF.Max(size.Y, 1e-3f)));
            Quad(m, _white, -size.X / 2, -size.Y / 2, size.X / 2, size.Y / 2, ToColor(img.Color, 1f));
            return;
        }
        var g = SpriteImage(img.Sprite);
        float w = size.X, h = size.Y;
        if (img.Fit == ImageFit.Contain && g.ContentW > 0 && g.ContentH > 0)
        {
            var k = MathF.Min(w / g.ContentW, h / g.ContentH);
            w = g.ContentW * k; h = g.ContentH * k;
        }
        DrawPadded(g, img.Material, m, w, h, ToColor(img.Color, 1f));
    }

    void DrawPadded(GpuImage g, Material material, in Matrix3x2 m, float w, float h, Raylib_cs.Color color)
    {
        var hw = w / 2 * (1 + 2 * g.PadX);
        var hh = h / 2 * (1 + 2 * g.PadY);
        Begin(material, g.Sharp, g.Blur, new Vector2(1f / MathF.Max(2 * hw, 1e-3f), 1f / MathF.Max(2 * hh, 1e-3f)));
        Quad(m, g.Sharp, -hw, -hh, hw, hh, color);
    }

    GpuImage SpriteImage(Sprite s)
    {
        if (_sprites.TryGetValue(s, out var g)) { g.LastFrame = _frame; return g; }
        var bmp = s.Bitmap;
        var sigma = Math.Clamp(0.05f * Math.Min(bmp.Width, bmp.Height), 2f, 40f);
        g = Upload(bmp, sigma, mipmaps: true, maxGain: 4f);
        g.LastFrame = _frame;
        _sprites[s] = g;
        return g;
    }

    // ---- labels --------------------------------------------------------------

    sealed class LabelEntry
    {
        public TextRequest Request;
        public GpuImage Image;
        public LabelText Info;
        public long LastFrame;
    }

    void DrawLabel(Label l, in Matrix3x2 m, float ppu)
    {
        if (string.IsNullOrEmpty(l.Text)) return;
        var size = l.Owner.Size;
        if (!_labels.TryGetValue(l, out var e)) { e = new LabelEntry(); _labels[l] = e; }
        e.LastFrame = _frame;
        if (e.Image == null || !Matches(e.Request, l, size, ppu))
        {
            var req = TextRequest.Of(l, ppu);
            using var ti = TextSystem.Rasterizer.Render(req);
            e.Image?.Dispose();
            e.Image = null;
            e.Request = req;
            if (ti?.Sharp == null) return;
            LabelRenders++;
            if (ti.Padding > 0 && ti.Glow != null)
                e.Image = Upload(ti.Sharp, ti.Glow, ti.Padding);
            else
            {
                // A rasteriser without room for the glow: pad and blur here, in proportion to the letters.
                var sigma = Math.Clamp(0.12f * ti.UsedFontSize * ppu, 2f, 20f);
                e.Image = Upload(ti.Sharp, sigma, mipmaps: false, maxGain: 2.5f);
            }
            e.Info = new LabelText(ti.UsedFontSize, ti.LineCount, ti.Overflows, e.Image.PadPixels, ti.Sharp.Width, ti.Sharp.Height);
        }
        if (e.Image == null) return;
        DrawPadded(e.Image, l.Material, m, size.X, size.Y, ToColor(l.Color, 1f));
    }

    static bool Matches(TextRequest r, Label l, Vector2 size, float ppu) =>
        r != null
        && string.Equals(r.Text, l.Text ?? "", StringComparison.Ordinal)
        && ReferenceEquals(r.Font, l.Font)
        && r.FontSize == l.FontSize && r.LineSpacing == l.LineSpacing
        && r.BestFit == l.BestFit && r.BestFitMinSize == l.BestFitMinSize
        && r.Alignment == l.Alignment && r.Wrap == l.Wrap
        && r.Width == size.X && r.Height == size.Y && r.PixelsPerUnit == ppu;

    // Labels of destroyed objects, labels hidden for ten seconds and sprites unused for a minute give
    // their textures back (scenes draw new sprites at every load).
    void DropUnused()
    {
        _dropped.Clear();
        foreach (var kv in _labels)
            if (kv.Key.Owner == null || kv.Key.Owner.Destroyed || _frame - kv.Value.LastFrame > 600) _dropped.Add(kv.Key);
        foreach (var l in _dropped)
        {
            _labels[l].Image?.Dispose();
            _labels.Remove(l);
        }
        _droppedSprites.Clear();
        foreach (var kv in _sprites)
            if (_frame - kv.Value.LastFrame > 3600) _droppedSprites.Add(kv.Key);
        foreach (var sp in _droppedSprites)
        {
            _sprites[sp].Dispose();
            _sprites.Remove(sp);
        }
    }

    // ---- trails and particles -------------------------------------------------

    readonly List<(Vector2 p, float a)> _trail = new();

    void DrawTrail(Trail t, in Matrix3x2 canvasToWindow, double now)
    {
        if (t.Lifetime <= 0) return;
        _trail.Clear();
        foreach (var (p, time) in t.Points)
        {
            if (_trail.Count > 0 && Vector2.DistanceSquared(_trail[^1].p, p) < 0.25f) continue;
            _trail.Add((p, (float)Math.Clamp(1 - (now - time) / t.Lifetime, 0, 1)));
        }
        var n = _trail.Count;
        if (n < 2) return;
        Begin(t.Material, _ribbon, _ribbon, new Vector2(1f / MathF.Max(t.Width, 1e-3f), 0));
        // Each sample has one pair of edge points (its normal from both neighbours), shared by the
        // segments on either side, so the ribbon has no gaps or overlaps at its bends.
        Edge(0, out var l0, out var r0, out var c0);
        for (var i = 1; i < n; i++)
        {
            Edge(i, out var l1, out var r1, out var c1);
            Rlgl.CheckRenderBatchLimit(4);
            Rlgl.SetTexture(_ribbon.Id);
            Rlgl.Begin((int)DrawMode.Quads);
            Vertex(canvasToWindow, l0, 0, 0, c0);
            Vertex(canvasToWindow, r0, 1, 0, c0);
            Vertex(canvasToWindow, r1, 1, 1, c1);
            Vertex(canvasToWindow, l1, 0, 1, c1);
            Rlgl.End();
            (l0, r0, c0) = (l1, r1, c1);
        }
        Rlgl.SetTexture(0);

        void Edge(int i, out Vector2 left, out Vector2 right, out Raylib_cs.Color c)
        {
            var d = _trail[Math.Min(i + 1, n - 1)].p - _trail[Math.Max(i - 1, 0)].p;
            var nrm = d.LengthSquared() > 1e-8f ? Vector2.Normalize(new Vector2(-d.Y, d.X)) : Vector2.UnitY;
            var a = _trail[i].a;
            // Older parts grow thinner as well as fainter.
            var half = t.Width / 2 * (0.35f + 0.65f * a);
            left = _trail[i].p + nrm * half;
            right = _trail[i].p - nrm * half;
            c = ToColor(t.Color, a);
        }
    }

    void DrawParticles(ParticleSystem ps, in Matrix3x2 m)
    {
        var list = ps.Particles;
        if (list.Count == 0) return;
        Texture2D tex;
        if (ps.Sprite != null) tex = SpriteImage(ps.Sprite).Sharp; else tex = _dot;
        Begin(ps.Material, tex, tex, Vector2.Zero);
        var shape = ps.Shape;
        var color = ps.Color;
        Rlgl.SetTexture(tex.Id);
        for (var i = 0; i < list.Count; i++)
        {
            var p = list[i];
            var b = ParticleSystem.Brightness(p, shape);
            if (b <= 0.002f) continue;
            var c = ToColor(color, b);
            var r = p.Size / 2;
            Rlgl.CheckRenderBatchLimit(4);
            Rlgl.SetTexture(tex.Id);
            Rlgl.Begin((int)DrawMode.Quads);
            Vertex(m, p.Pos + new Vector2(-r, r), 0, 0, c);
            Vertex(m, p.Pos + new Vector2(-r, -r), 0, 1, c);
            Vertex(m, p.Pos + new Vector2(r, -r), 1, 1, c);
            Vertex(m, p.Pos + new Vector2(r, r), 1, 0, c);
            Rlgl.End();
        }
        Rlgl.SetTexture(0);
    }

    // ---- shaders and materials ---------------------------------------------------

    sealed class GpuShader
    {
        public Raylib_cs.Shader Shader;
        public readonly Dictionary<string, int> Locs = new(StringComparer.Ordinal);
        public int Texture1, UvPerUnit;

        public int Loc(string name)
        {
            if (Locs.TryGetValue(name, out var l)) return l;
            l = Raylib.GetShaderLocation(Shader, name);
            Locs[name] = l;
            return l;
        }
    }

    GpuShader Compile(Shader s)
    {
        if (_shaders.TryGetValue(s, out var g)) return g;
        g = Programs.Get(s.FragmentSource);
        if (g == null)
        {
            // raylib has already logged the compiler's message; the element falls back to plain drawing.
            Console.Error.WriteLine($"renderer: shader \"{s.Name}\" did not compile; drawing its elements plainly");
            g = _default;
        }
        _shaders[s] = g;
        return g;
    }

    /// <summary>
    /// Compiled programs, one per fragment source, for as long as the window is open: renderers come and
    /// go (a test makes one per run) and a shader registered again under its name is the same program.
    /// </summary>
    static class Programs
    {
        static readonly Dictionary<string, GpuShader> _bySource = new(StringComparer.Ordinal);
        static readonly HashSet<string> _failed = new(StringComparer.Ordinal);
        static bool _hooked;

        public static GpuShader Get(string source)
        {
            if (_bySource.TryGetValue(source, out var g)) return g;
            if (_failed.Contains(source)) return null;
            if (!_hooked) { _hooked = true; DesktopHost.WindowClosing += Release; }
            var sh = Raylib.LoadShaderFromMemory(null, source);
            if (sh.Id == 0 || sh.Id == Rlgl.GetShaderIdDefault()) { _failed.Add(source); return null; }
            g = new GpuShader { Shader = sh };
            g.Texture1 = g.Loc("texture1");
            g.UvPerUnit = g.Loc("uvPerUnit");
            _bySource[source] = g;
            return g;
        }

        static void Release()
        {
            foreach (var g in _bySource.Values) Raylib.UnloadShader(g.Shader);
            _bySource.Clear();
            _failed.Clear();
        }
    }

    void UseDefault()
    {
        if (_bound.Id == _default.Shader.Id) return;
        Raylib.BeginShaderMode(_default.Shader); // flushes what was drawn with the previous shader
        _bound = _default.Shader;
    }

    /// <summary>
    /// Readies the next element's draw: its material's shader with every property as a uniform, or
    /// the plain shader. Uniforms are read when the batch is drawn, so what is queued is drawn first.
    /// </summary>
    unsafe void Begin(Material material, Texture2D tex0, Texture2D tex1, Vector2 uvPerUnit)
    {
        if (material?.Shader == null) { UseDefault(); return; }
        var gs = Compile(material.Shader);
        if (ReferenceEquals(gs, _default)) { UseDefault(); return; }
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginShaderMode(gs.Shader);
        _bound = gs.Shader;
        foreach (var kv in material.FloatTable)
        {
            var loc = gs.Loc(kv.Key);
            if (loc < 0) continue;
            var v = kv.Value;
            Raylib.SetShaderValue(gs.Shader, loc, &v, ShaderUniformDataType.Float);
        }
        foreach (var kv in material.ColorTable)
        {
            var loc = gs.Loc(kv.Key);
            if (loc < 0) continue;
            var c = kv.Value;
            var v = new Vector4(c.r, c.g, c.b, c.a);
            Raylib.SetShaderValue(gs.Shader, loc, &v, ShaderUniformDataType.Vec4);
        }
        if (gs.Texture1 >= 0) Raylib.SetShaderValueTexture(gs.Shader, gs.Texture1, tex1);
        if (gs.UvPerUnit >= 0) Raylib.SetShaderValue(gs.Shader, gs.UvPerUnit, &uvPerUnit, ShaderUniformDataType.Vec2);
    }

    // ---- geometry ---------------------------------------------------------------

    /// <summary>A textured rectangle in the local units of <paramref name="m"/>; y up, texture top at the top.</summary>
    static void Quad(in Matrix3x2 m, Texture2D tex, float x0, float y0, float x1, float y1, Raylib_cs.Color c)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(tex.Id);
        Rlgl.Begin((int)DrawMode.Quads);
        Vertex(m, new Vector2(x0, y1), 0, 0, c);
        Vertex(m, new Vector2(x0, y0), 0, 1, c);
        Vertex(m, new Vector2(x1, y0), 1, 1, c);
        Vertex(m, new Vector2(x1, y1), 1, 0, c);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    static void Vertex(in Matrix3x2 m, Vector2 local, float u, float v, Raylib_cs.Color c)
    {
        var p = Vector2.Transform(local, m);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    static Raylib_cs.Color ToColor(Color_Rgba c, float alphaFactor)
    {
        static byte B(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
        return new Raylib_cs.Color(B(c.r), B(c.g), B(c.b), B(c.a * alphaFactor));
    }

    // ---- textures -----------------------------------------------------------------

    sealed class GpuImage : IDisposable
    {
        public Texture2D Sharp, Blur;
        /// <summary>Padding on each side as a share of the content's width and height.</summary>
        public float PadX, PadY;
        public int ContentW, ContentH, PadPixels;
        public long LastFrame;
        public void Dispose()
        {
            if (Sharp.Id != 0) Raylib.UnloadTexture(Sharp);
            if (Blur.Id != 0 && Blur.Id != Sharp.Id) Raylib.UnloadTexture(Blur);
            Sharp = default; Blur = default;
        }
    }

    /// <summary>Uploads a picture with a transparent margin and a blurred copy of the same size.</summary>
    static GpuImage Upload(SKBitmap content, float sigma, bool mipmaps, float maxGain)
    {
        var pad = (int)MathF.Ceiling(sigma * 2.5f);
        using var padded = Glow.Pad(content, pad);
        using var blur = Glow.Blur(padded, sigma, maxGain);
        return Make(padded, blur, pad, content.Width, content.Height, mipmaps);
    }

    /// <summary>Uploads a picture that already has its margin and blurred copy.</summary>
    static GpuImage Upload(SKBitmap sharp, SKBitmap blur, int pad) =>
        Make(sharp, blur, pad, Math.Max(1, sharp.Width - 2 * pad), Math.Max(1, sharp.Height - 2 * pad), false);

    static GpuImage Make(SKBitmap sharp, SKBitmap blur, int pad, int contentW, int contentH, bool mipmaps) => new()
    {
        Sharp = ToTexture(sharp, mipmaps),
        Blur = ToTexture(blur, false),
        PadX = pad / (float)contentW,
        PadY = pad / (float)contentH,
        ContentW = contentW,
        ContentH = contentH,
        PadPixels = pad,
    };

    static unsafe Texture2D ToTexture(SKBitmap bmp, bool mipmaps)
    {
        int w = bmp.Width, h = bmp.Height;
        var info = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul);
        uint id;
        if (bmp.ColorType == SKColorType.Rgba8888 && bmp.AlphaType == SKAlphaType.Premul && bmp.RowBytes == w * 4)
            id = Rlgl.LoadTexture((void*)bmp.GetPixels(), w, h, PixelFormat.UncompressedR8G8B8A8, 1);
        else
        {
            var buf = new byte[w * h * 4];
            fixed (byte* p = buf)
            {
                using var pm = bmp.PeekPixels();
                pm.ReadPixels(info, (IntPtr)p, w * 4);
                id = Rlgl.LoadTexture(p, w, h, PixelFormat.UncompressedR8G8B8A8, 1);
            }
        }
        var t = new Texture2D { Id = id, Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        if (mipmaps && w > 1 && h > 1)
        {
            Raylib.GenTextureMipmaps(ref t);
            Raylib.SetTextureFilter(t, TextureFilter.Trilinear);
        }
        else Raylib.SetTextureFilter(t, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(t, TextureWrap.Clamp);
        return t;
    }

    void EnsureReady()
    {
        if (_ready) return;
        _ready = true;
        var def = Shaders.Find("UI/Default") ?? Shaders.Register("UI/Default", BuiltinShaders.Default);
        _default = Programs.Get(def.FragmentSource) ?? Programs.Get(BuiltinShaders.Default);
        _shaders[def] = _default;
        (_white, _dot, _ribbon) = Common.Get();
    }

    /// <summary>
    /// The renderer's own textures (a white square, the soft dot of particles, the cross-section of
    /// trails), made once for the window's life. Making and freeing them with every renderer left the
    /// software GL of the test display drawing several times slower for a while afterwards.
    /// </summary>
    static class Common
    {
        static (Texture2D white, Texture2D dot, Texture2D ribbon)? _made;

        public static (Texture2D, Texture2D, Texture2D) Get()
        {
            if (_made is { } m) return m;
            Texture2D white, dot, ribbon;
            using (var w = new SKBitmap(new SKImageInfo(4, 4, SKColorType.Rgba8888, SKAlphaType.Premul)))
            {
                w.Erase(SKColors.White);
                white = ToTexture(w, false);
            }
            using (var d = Glow.RadialDot(64)) dot = ToTexture(d, true);
            using (var r = Glow.RibbonProfile(64)) ribbon = ToTexture(r, false);
            _made = (white, dot, ribbon);
            DesktopHost.WindowClosing += Release;
            return _made.Value;
        }

        static void Release()
        {
            DesktopHost.WindowClosing -= Release;
            if (_made is not { } m) return;
            Raylib.UnloadTexture(m.white);
            Raylib.UnloadTexture(m.dot);
            Raylib.UnloadTexture(m.ribbon);
            _made = null;
        }
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        if (!_ready) return;
        foreach (var g in _sprites.Values) g.Dispose();
        foreach (var e in _labels.Values) e.Image?.Dispose();
        _sprites.Clear();
        _labels.Clear();
        _shaders.Clear(); // programs and the common textures stay with the window
    }
}

/// <summary>The pictures the renderer makes for glows: margins, blurred copies, soft dots.</summary>
static class Glow
{
    public static SKBitmap Pad(SKBitmap src, int pad)
    {
        var bmp = new SKBitmap(new SKImageInfo(src.Width + 2 * pad, src.Height + 2 * pad, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var c = new SKCanvas(bmp);
        c.Clear(SKColors.Transparent);
        using var img = SKImage.FromBitmap(src);
        c.DrawImage(img, pad, pad, SKSamplingOptions.Default);
        return bmp;
    }

    /// <summary>
    /// A Gaussian blur, its alpha raised so that thin line art glows about as strongly as solid shapes
    /// (a thin stroke's blur never comes near full cover by itself).
    /// </summary>
    public static unsafe SKBitmap Blur(SKBitmap src, float sigma, float maxGain)
    {
        var bmp = new SKBitmap(new SKImageInfo(src.Width, src.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var c = new SKCanvas(bmp))
        using (var filter = SKImageFilter.CreateBlur(sigma, sigma))
        using (var paint = new SKPaint { ImageFilter = filter })
        using (var img = SKImage.FromBitmap(src))
        {
            c.Clear(SKColors.Transparent);
            c.DrawImage(img, 0, 0, SKSamplingOptions.Default, paint);
        }
        var p = (byte*)bmp.GetPixels();
        var n = bmp.Width * bmp.Height;
        var max = 0;
        for (var i = 0; i < n; i++) if (p[i * 4 + 3] > max) max = p[i * 4 + 3];
        if (max > 0 && max < 217)
        {
            var gain = Math.Min(maxGain, 217f / max);
            for (var i = 0; i < n * 4; i++) p[i] = (byte)Math.Min(255, (int)(p[i] * gain + 0.5f));
        }
        return bmp;
    }

    /// <summary>A white dot whose cover falls off smoothly from the centre to nothing at the edge.</summary>
    public static SKBitmap RadialDot(int size)
    {
        var bmp = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul));
        var r = size / 2f;
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                var d = MathF.Sqrt((x + 0.5f - r) * (x + 0.5f - r) + (y + 0.5f - r) * (y + 0.5f - r)) / r;
                var a = d >= 1 ? 0 : MathF.Pow(1 - d * d, 2.2f);
                var b = (byte)MathF.Round(a * 255);
                bmp.SetPixel(x, y, new SKColor(255, 255, 255, b));
            }
        return bmp;
    }

    /// <summary>The cross-section of a trail: soft at both sides, full in the middle.</summary>
    public static SKBitmap RibbonProfile(int width)
    {
        var bmp = new SKBitmap(new SKImageInfo(width, 4, SKColorType.Rgba8888, SKAlphaType.Premul));
        for (var x = 0; x < width; x++)
        {
            var t = (x + 0.5f) / width * 2 - 1;
            var a = MathF.Pow(MathF.Max(0, 1 - t * t), 1.5f);
            var b = (byte)MathF.Round(a * 255);
            for (var y = 0; y < 4; y++) bmp.SetPixel(x, y, new SKColor(255, 255, 255, b));
        }
        return bmp;
    }
}
