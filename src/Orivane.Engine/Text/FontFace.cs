using SkiaSharp;
using HB = HarfBuzzSharp;

namespace Orivane.Engine;

/// <summary>
/// One face of a font file, loaded once: the Skia typeface that draws it and the HarfBuzz font that shapes it.
/// Both read the same memory-mapped file (HarfBuzz's own file loader copies it whole, 20 MB for the CJK
/// collection), so a large collection costs only the pages that its glyphs touch.
/// </summary>
public sealed class FontFace : IDisposable
{
    public string Path { get; }
    public int Index { get; }
    public SKTypeface Typeface { get; }
    internal HB.Font Shaper { get; }
    readonly SKData _data;
    readonly HB.Blob _blob;
    readonly HB.Face _face;

    /// <summary>Units per em of the face: HarfBuzz works in these units, positions are kept in ems.</summary>
    public int UnitsPerEm { get; }
    /// <summary>Natural metrics in ems (ascent and descent positive).</summary>
    public float Ascent { get; }
    public float Descent { get; }
    public float LineGap { get; }

    FontFace(string path, int index)
    {
        Path = path;
        Index = index;
        _data = SKData.Create(path) ?? throw new IOException($"cannot read font file {path}");
        Typeface = SKTypeface.FromData(_data, index)
            ?? throw new InvalidDataException($"no face {index} in font file {path}");
        _blob = new HB.Blob(_data.Data, (int)_data.Size, HB.MemoryMode.ReadOnly);
        _face = new HB.Face(_blob, index);
        UnitsPerEm = _face.UnitsPerEm;
        Shaper = new HB.Font(_face);
        Shaper.SetScale(UnitsPerEm, UnitsPerEm);
        Shaper.TryGetHorizontalFontExtents(out var e);
        Ascent = e.Ascender / (float)UnitsPerEm;
        Descent = -e.Descender / (float)UnitsPerEm;
        LineGap = e.LineGap / (float)UnitsPerEm;
    }

    /// <summary>Loads "file" or "file#index" (a face of a collection), relative to the fonts folder.</summary>
    internal static FontFace Load(string fontsFolder, string entry)
    {
        var (file, index) = ParseEntry(entry);
        var path = System.IO.Path.IsPathRooted(file) ? file : System.IO.Path.Combine(fontsFolder, file);
        return new FontFace(path, index);
    }

    internal static (string File, int Index) ParseEntry(string entry)
    {
        var hash = entry.LastIndexOf('#');
        if (hash > 0 && int.TryParse(entry.AsSpan(hash + 1), out var index) && index >= 0)
            return (entry[..hash], index);
        return (entry, 0);
    }

    public bool HasGlyph(int codepoint) => Shaper.TryGetNominalGlyph(codepoint, out _);

    public override string ToString() => Index == 0 ? System.IO.Path.GetFileName(Path) : $"{System.IO.Path.GetFileName(Path)}#{Index}";

    public void Dispose()
    {
        Shaper.Dispose();
        _face.Dispose();
        _blob.Dispose();
        Typeface.Dispose();
        _data.Dispose();
    }
}

/// <summary>Faces by file entry, each loaded the first time a character asks for it.</summary>
public sealed class FontFaceCache : IDisposable
{
    readonly string _folder;
    readonly Dictionary<string, FontFace> _faces = new();
    readonly HashSet<string> _missing = new();

    public FontFaceCache(string fontsFolder) => _folder = fontsFolder;

    public IReadOnlyCollection<FontFace> Loaded => _faces.Values;

    /// <summary>The face for an entry, or null when its file is not there (the chain then goes on to the next).</summary>
    public FontFace Get(string entry)
    {
        if (_faces.TryGetValue(entry, out var face)) return face;
        if (_missing.Contains(entry)) return null;
        var (file, _) = FontFace.ParseEntry(entry);
        var path = Path.IsPathRooted(file) ? file : Path.Combine(_folder, file);
        if (!File.Exists(path)) { _missing.Add(entry); return null; }
        face = FontFace.Load(_folder, entry);
        _faces[entry] = face;
        return face;
    }

    public void Dispose()
    {
        foreach (var f in _faces.Values) f.Dispose();
        _faces.Clear();
    }
}
