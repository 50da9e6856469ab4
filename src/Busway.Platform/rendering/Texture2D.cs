namespace Busway.Platform;

/// <summary>
/// An RGBA picture kept on the CPU, row 0 at the top. The window host uploads it on first use and
/// again after any pixel changes. A picture made once and shared (by every scene and every
/// engine in the process) is made read-only, after which any change throws. A read-only picture
/// that is only ever drawn can be kept on the GPU alone (<see cref="KeepOnGpuOnly"/>).
/// </summary>
public sealed class Texture2D
{
    private byte[]? _pixels;
    private Action<byte[]>? _paint;
    /// <summary>A picture painted on first need is painted once, by whichever thread asks first; others asking meanwhile wait for it, and other pictures paint alongside.</summary>
    private Lock? _paintGate;
    /// <summary>The picture a copy shares its pixels with, which paints them if that is still to come.</summary>
    private Texture2D? _source;
    private string _name;
    private bool _pointFilter;
    private bool _clamp;
    private int _opaqueVersion = -1;
    private bool _opaque;

    public Texture2D(int width, int height, string name = "Texture")
    {
        if (width < 1 || height < 1) throw new ArgumentOutOfRangeException(nameof(width), $"texture '{name}' must be at least 1×1, not {width}×{height}");
        Width = width;
        Height = height;
        _name = name;
        _pixels = new byte[width * height * 4];
    }

    private Texture2D(int width, int height, byte[] pixels, string name)
    {
        if (width < 1 || height < 1) throw new ArgumentOutOfRangeException(nameof(width), $"texture '{name}' must be at least 1×1, not {width}×{height}");
        if (pixels.Length != width * height * 4) throw new ArgumentException($"texture '{name}' of {width}×{height} needs {width * height * 4} bytes, not {pixels.Length}", nameof(pixels));
        Width = width;
        Height = height;
        _name = name;
        _pixels = pixels;
    }

    private Texture2D(Texture2D shared)
    {
        Width = shared.Width;
        Height = shared.Height;
        _name = shared._name;
        _pointFilter = shared._pointFilter;
        _clamp = shared._clamp;
        _pixels = shared._pixels;
        _source = shared;
        GpuOnly = shared.GpuOnly;
        IsReadOnly = true;
    }

    public string Name
    {
        get => _name;
        set
        {
            EnsureWritable();
            _name = value;
        }
    }
    public int Width { get; }
    public int Height { get; }

    /// <summary>Bilinear by default; point filtering keeps pixel art and masks crisp.</summary>
    public bool PointFilter
    {
        get => _pointFilter;
        set
        {
            EnsureWritable();
            _pointFilter = value;
        }
    }

    /// <summary>Repeat by default, so tiled uvs wrap; clamp for interface pictures.</summary>
    public bool Clamp
    {
        get => _clamp;
        set
        {
            EnsureWritable();
            _clamp = value;
        }
    }

    /// <summary>The raw RGBA bytes to edit, row by row from the top; call <see cref="MarkChanged"/> after editing them.</summary>
    public Span<byte> Pixels => WritablePixels;

    /// <summary>The raw RGBA bytes to read, row by row from the top; read-only pictures give them too.</summary>
    public ReadOnlySpan<byte> PixelData =>
        Painted() ?? throw new InvalidOperationException($"texture '{_name}' is kept on the GPU only: its pixels were let go once uploaded");

    public bool IsReadOnly { get; private set; }

    /// <summary>True once the picture is marked to be kept on the GPU alone.</summary>
    public bool GpuOnly { get; private set; }

    internal int Version { get; private set; }

    /// <summary>
    /// Whether every pixel is fully opaque, so nothing behind it needs drawing. Worked out again
    /// only after a change, and kept when a picture on the GPU alone lets go of its pixels.
    /// </summary>
    public bool IsOpaque
    {
        get
        {
            if (_opaqueVersion != Version && Painted() is { } pixels)
            {
                _opaque = AllOpaque(pixels);
                _opaqueVersion = Version;
            }
            return _opaque;
        }
    }

    internal static bool AllOpaque(ReadOnlySpan<byte> rgba)
    {
        for (var i = 3; i < rgba.Length; i += 4)
            if (rgba[i] != 255) return false;
        return true;
    }
    internal bool ReleaseRequested { get; set; }
    internal object? HostHandle { get; set; }

    public Color GetPixel(int x, int y)
    {
        var i = Index(x, y);
        var pixels = PixelData;
        return Color.FromBytes(pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]);
    }

    public void SetPixel(int x, int y, Color c)
    {
        EnsureWritable();
        var i = Index(x, y);
        var pixels = WritablePixels;
        pixels[i] = c.R8;
        pixels[i + 1] = c.G8;
        pixels[i + 2] = c.B8;
        pixels[i + 3] = c.A8;
        Version++;
    }

    public void Fill(Color c) => FillRect(0, 0, Width, Height, c);

    /// <summary>Fills the part of the rectangle that lies on the texture.</summary>
    public void FillRect(int x, int y, int width, int height, Color c)
    {
        var pixels = WritablePixels;
        int x0 = Math.Max(0, x), y0 = Math.Max(0, y), x1 = Math.Min(Width, x + width), y1 = Math.Min(Height, y + height);
        byte r = c.R8, g = c.G8, b = c.B8, a = c.A8;
        for (var yy = y0; yy < y1; yy++)
            for (var xx = x0; xx < x1; xx++)
            {
                var i = (yy * Width + xx) * 4;
                pixels[i] = r;
                pixels[i + 1] = g;
                pixels[i + 2] = b;
                pixels[i + 3] = a;
            }
        Version++;
    }

    public void MarkChanged()
    {
        EnsureWritable();
        Version++;
    }

    /// <summary>
    /// A texture of its own (uploaded on its own) over this read-only texture's pixels, which neither
    /// can change; a picture still to be painted on first need is painted when either first needs it.
    /// </summary>
    public Texture2D ReadOnlyCopy()
    {
        if (!IsReadOnly) throw new InvalidOperationException($"texture '{_name}' must be read-only before its pixels are shared");
        if (_paint == null) _ = PixelData;
        return new Texture2D(this);
    }

    /// <summary>Freezes the picture so it can be shared: from now on every change throws.</summary>
    public Texture2D MakeReadOnly()
    {
        IsReadOnly = true;
        return this;
    }

    /// <summary>
    /// Freezes the picture and leaves its painting until its pixels are first needed (its upload or
    /// a read), so a picture nobody draws, as in a headless run, costs no painting at all.
    /// </summary>
    public Texture2D PaintWhenNeeded(Action<byte[]> paint)
    {
        EnsureWritable();
        _paint = paint;
        _paintGate = new Lock();
        IsReadOnly = true;
        return this;
    }

    /// <summary>Runs a painting left for first need now, on the calling thread (a worker, ahead of the first draw); nothing once it has run.</summary>
    public void PaintNow() => _ = Painted();

    private byte[]? Painted()
    {
        _source?.Painted();
        if (_paint == null) return _pixels;
        lock (_paintGate!)
        {
            if (_paint != null)
            {
                _paint(_pixels!);
                _paint = null;
            }
        }
        return _pixels;
    }

    /// <summary>
    /// Marks a read-only picture that nothing reads back and that is drawn by one window: the window
    /// host lets go of its pixels once they are on the GPU, so the process keeps one copy instead of
    /// two. Headless, the pixels stay. Reading such a picture after its upload throws, and so does
    /// drawing it again after <see cref="Release"/>.
    /// </summary>
    public Texture2D KeepOnGpuOnly()
    {
        if (!IsReadOnly) throw new InvalidOperationException($"texture '{_name}' must be read-only to be kept on the GPU only");
        GpuOnly = true;
        return this;
    }

    /// <summary>The window host's side of <see cref="KeepOnGpuOnly"/>, once the GPU has its copy.</summary>
    internal void LetGoOfPixels()
    {
        if (!GpuOnly) return;
        _ = IsOpaque;
        _pixels = null;
    }

    /// <summary>Frees the GPU copy now; using the texture again uploads it afresh.</summary>
    public void Release() => ReleaseRequested = true;

    /// <summary>
    /// A picture made over RGBA bytes painted elsewhere (rows in parallel, say), without copying them:
    /// the texture takes the array over, and the caller changes it no more.
    /// </summary>
    public static Texture2D FromPixels(int width, int height, byte[] pixels, string name = "Texture") => new(width, height, pixels, name);

    public static Texture2D Solid(Color c, int size = 4, string name = "Solid")
    {
        var t = new Texture2D(size, size, name);
        t.Fill(c);
        return t;
    }

    /// <summary>Top colour blending to bottom colour, for sky strips, shading and panel backgrounds.</summary>
    public static Texture2D VerticalGradient(Color top, Color bottom, int height = 64, string name = "Gradient")
    {
        var t = new Texture2D(1, height, name) { Clamp = true };
        for (var y = 0; y < height; y++) t.SetPixel(0, y, Color.Lerp(top, bottom, height == 1 ? 0 : y / (float)(height - 1)));
        return t;
    }

    public static Texture2D Checker(Color a, Color b, int cells, int cellSize, string name = "Checker")
    {
        var t = new Texture2D(cells * cellSize, cells * cellSize, name);
        for (var cy = 0; cy < cells; cy++)
            for (var cx = 0; cx < cells; cx++)
                t.FillRect(cx * cellSize, cy * cellSize, cellSize, cellSize, ((cx + cy) & 1) == 0 ? a : b);
        return t;
    }

    /// <summary>The pixels to change; a writable picture is never kept on the GPU only, so they are there.</summary>
    private byte[] WritablePixels
    {
        get
        {
            EnsureWritable();
            return _pixels!;
        }
    }

    private void EnsureWritable()
    {
        if (IsReadOnly) throw new InvalidOperationException($"texture '{_name}' is shared and read-only");
    }

    private int Index(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
            throw new ArgumentOutOfRangeException(nameof(x), $"pixel ({x}, {y}) is outside texture '{Name}' of {Width}×{Height}");
        return (y * Width + x) * 4;
    }
}
