using System.Diagnostics;
using System.Numerics;
using Raylib_cs;

namespace Longshot.Desktop.UI;

/// <summary>
/// The fonts the UI draws with: a regular and a bold face found on the machine (DejaVu Sans when
/// present), each at a small and a large atlas size, and a CJK face for Chinese text whose atlas grows
/// when new characters show up. Without font files raylib's built-in font stands in. A line mixing
/// Chinese with digits or Latin letters ("第 12 关") is drawn run by run, each in its own face, so its
/// numbers look as they do on every other screen. The CJK face has no bold of its own and its
/// ideographs stand shorter than the Latin capitals at the same size, so Chinese runs are drawn scaled
/// a little taller than the capitals (an ideograph only as tall as a capital reads a size smaller, its
/// strokes packed into the same height) and centred on them, and bold ones twice, a stroke's width
/// apart, to match the bold Latin weight.
/// </summary>
public sealed partial class UiFonts
{
    private const int SmallAtlas = 30;
    private const int LargeAtlas = 72;
    private const int CjkAtlas = 48;

    // Small Chinese text drawn from the large atlas skips most of its texels and smears; under this
    // many pixels it comes from an atlas made near its size.
    private const int CjkSmallAtlas = 24;
    private const string CjkSeed = "国田关卡继续不用谢谢正在路上还有可免费抽奖转盘完成逻辑重写领取金币奖励商店设置排行榜每日签到恭喜获得失败胜利开始游戏确定取消关闭购买解锁视频观看广告隐私政策同意拒绝语言中文英文声音震动";

    private static readonly int[] s_latin = [.. Enumerable.Range(32, 95), .. Enumerable.Range(0xA0, 0x60), .. "—–…•€×÷°←→↑↓★☆✓✔✕♥“”‘’".Select(c => (int)c)];

    private readonly HashSet<int> _cjkCodepoints = [];
    private Font _regularSmall;
    private Font _regularLarge;
    private Font _boldSmall;
    private Font _boldLarge;
    private Font _cjk;
    private Font _cjkSmall;
    private bool _cjkDirty;
    private bool _ownsFonts;
    private float _latinCapHeight;
    private float? _latinMiddle;
    private float? _cjkMiddle;

    private UiFonts()
    {
    }

    public string? RegularPath { get; private set; }

    public string? BoldPath { get; private set; }

    public string? CjkPath { get; private set; }

    /// <summary>What a Chinese line's size is multiplied by so its ideographs stand <see cref="IdeographToCapitals"/> times the bold capitals' height.</summary>
    public float CjkScale { get; private set; } = 1f;

    /// <summary>How much taller than a Latin capital an ideograph is drawn, so the two read as one size.</summary>
    public const float IdeographToCapitals = 1.15f;

    /// <summary>How far apart, as a share of the drawn size, the two passes of a bold Chinese line lie.</summary>
    public const float FauxBoldShare = 1f / 26f;

    /// <summary>Finds and loads the fonts; needs the window (and so the GL context) to exist.</summary>
    public static UiFonts Load()
    {
        var fonts = new UiFonts();
        fonts.RegularPath = FindFont("DejaVuSans.ttf", "DejaVu Sans:style=Book");
        fonts.BoldPath = FindFont("DejaVuSans-Bold.ttf", "DejaVu Sans:style=Bold") ?? fonts.RegularPath;
        fonts.CjkPath = FindCjkFont();
        if (fonts.RegularPath is null)
        {
            var fallback = Raylib.GetFontDefault();
            fonts._regularSmall = fonts._regularLarge = fonts._boldSmall = fonts._boldLarge = fallback;
            Console.Error.WriteLine("Longshot: no TTF font found; the UI uses raylib's built-in font.");
        }
        else
        {
            fonts._ownsFonts = true;
            fonts._regularSmall = LoadFace(fonts.RegularPath, SmallAtlas, s_latin);
            fonts._regularLarge = LoadFace(fonts.RegularPath, LargeAtlas, s_latin);
            fonts._boldSmall = LoadFace(fonts.BoldPath!, SmallAtlas, s_latin);
            fonts._boldLarge = LoadFace(fonts.BoldPath!, LargeAtlas, s_latin);
            fonts._latinCapHeight = GlyphHeight(fonts._boldLarge, 'H', LargeAtlas);
            fonts._latinMiddle = GlyphMiddle(fonts._boldLarge, 'H');
        }

        if (fonts.CjkPath is not null)
        {
            foreach (char c in CjkSeed)
                fonts._cjkCodepoints.Add(c);
            fonts.ReloadCjk();
        }

        return fonts;
    }

    /// <summary>The face for a whole line at a pixel size: the CJK face when the line needs it.</summary>
    public Font For(string text, float pixelSize, bool bold)
    {
        if (CjkPath is not null && NeedsCjk(text))
            return Cjk(pixelSize * CjkScale);
        return Latin(pixelSize, bold);
    }

    /// <summary>True when the line has characters only the CJK face draws.</summary>
    public bool IsCjk(string text) => CjkPath is not null && NeedsCjk(text);

    /// <summary>The second pass's offset in pixels for a bold Chinese line at a drawn size, else 0.</summary>
    public static float FauxBoldOffset(float drawnSize, bool bold, bool cjk) =>
        bold && cjk ? MathF.Max(1f, MathF.Round(drawnSize * FauxBoldShare)) : 0f;

    /// <summary>False for a line with Chinese characters when no CJK face was found.</summary>
    public bool CanDraw(string text) => CjkPath is not null || !text.Any(static c => c >= '\u2E80');

    /// <summary>Extra letter spacing in pixels: none, the faces' own advances are used as they are.</summary>
    public const float Spacing = 0f;

    /// <summary>Width and height of one line at a size; the width is where <see cref="Draw"/> ends it.</summary>
    public Vector2 Measure(string text, float size, bool bold)
    {
        var runs = Runs(text, size, bold);
        if (runs.Count == 0)
            return new Vector2(0f, size);
        float height = size;
        foreach (var run in runs)
            height = MathF.Max(height, run.Size);
        return new Vector2(runs[^1].X + runs[^1].Width, height);
    }

    /// <summary>Rebuilds the CJK atlas if lines drawn since asked for characters it lacks.</summary>
    public void Refresh()
    {
        if (_cjkDirty)
            ReloadCjk();
    }

    /// <summary>Bytes of the faces' atlases on the GPU (one byte a pixel for grey, four otherwise).</summary>
    public long AtlasBytes
    {
        get
        {
            var faces = new[] { _regularSmall, _regularLarge, _boldSmall, _boldLarge, _cjk, _cjkSmall }.DistinctBy(static f => f.Texture.Id);
            return faces.Sum(static f => (long)f.Texture.Width * f.Texture.Height * (f.Texture.Format == PixelFormat.UncompressedGrayAlpha ? 2 : 4));
        }
    }

    public void Unload()
    {
        if (_ownsFonts)
        {
            foreach (var font in new[] { _regularSmall, _regularLarge, _boldSmall, _boldLarge })
                Raylib.UnloadFont(font);
        }

        if (CjkPath is not null)
            UnloadCjk();
        _ownsFonts = false;
    }

    private bool NeedsCjk(string text)
    {
        bool needs = false;
        foreach (char c in text)
        {
            if (c < '\u2E80')
                continue;
            needs = true;
            if (_cjkCodepoints.Add(c))
                _cjkDirty = true;
        }

        return needs;
    }

    private void ReloadCjk()
    {
        if (CjkPath is null)
            return;
        UnloadCjk();
        int[] codepoints = [.. s_latin, .. _cjkCodepoints.Order()];
        _cjk = LoadFace(CjkPath, CjkAtlas, codepoints);
        _cjkSmall = LoadFace(CjkPath, CjkSmallAtlas, codepoints);
        _cjkDirty = false;
        float ideograph = MathF.Max(GlyphHeight(_cjk, '国', CjkAtlas), GlyphHeight(_cjk, '田', CjkAtlas));
        CjkScale = _latinCapHeight > 0f && ideograph > 0f ? Math.Clamp(IdeographToCapitals * _latinCapHeight / ideograph, 0.8f, 1.5f) : 1f;
        _cjkMiddle = GlyphMiddle(_cjk, '国');
    }

    private Font Cjk(float drawnPixels) => drawnPixels <= CjkSmallAtlas + 6 ? _cjkSmall : _cjk;

    private void UnloadCjk()
    {
        uint fallback = Raylib.GetFontDefault().Texture.Id;
        foreach (var face in new[] { _cjk, _cjkSmall }.DistinctBy(static f => f.Texture.Id))
        {
            if (face.Texture.Id != 0 && face.Texture.Id != fallback)
                Raylib.UnloadFont(face);
        }

        _cjk = default;
        _cjkSmall = default;
    }

    /// <summary>The inked height of one glyph as a share of the size its atlas was made at; 0 when it lacks it.</summary>
    private static float GlyphHeight(Font font, char c, int atlasSize)
    {
        if (font.Texture.Id == 0 || font.Texture.Id == Raylib.GetFontDefault().Texture.Id || Raylib.GetGlyphIndex(font, c) == Raylib.GetGlyphIndex(font, '?') && c != '?')
            return 0f;
        var rec = Raylib.GetGlyphAtlasRec(font, c);
        return rec.Height / atlasSize;
    }

    private static Font LoadFace(string path, int size, int[] codepoints)
    {
        Font font = path.EndsWith(".ttc", StringComparison.OrdinalIgnoreCase)
            ? LoadCollectionFace(path, size, codepoints)
            : Raylib.LoadFontEx(path, size, codepoints, codepoints.Length);
        if (font.Texture.Id == 0 || !Raylib.IsFontValid(font))
            return Raylib.GetFontDefault();
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return font;
    }

    private static Font LoadCollectionFace(string path, int size, int[] codepoints)
    {
        byte[]? face;
        try
        {
            face = FontCollection.FirstFace(File.ReadAllBytes(path));
        }
        catch (IOException)
        {
            face = null;
        }

        if (face is null)
        {
            Console.Error.WriteLine($"Longshot: could not read the font collection {path}.");
            return default;
        }

        return Raylib.LoadFontFromMemory(".ttf", face, size, codepoints, codepoints.Length);
    }

    private static string? FindFont(string fileName, string pattern)
    {
        foreach (string dir in new[] { "/usr/share/fonts/truetype/dejavu", "/usr/share/fonts/TTF", "/usr/share/fonts/dejavu", "/usr/local/share/fonts" })
        {
            string path = Path.Combine(dir, fileName);
            if (File.Exists(path))
                return path;
        }

        return FontConfig(pattern);
    }

    private static string? FindCjkFont()
    {
        // A TrueType collection (.ttc) loads its first face, which for these families is the Chinese one.
        foreach (string path in new[]
        {
            "/usr/share/fonts/truetype/wqy/wqy-microhei.ttc",
            "/usr/share/fonts/truetype/wqy/wqy-zenhei.ttc",
            "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc",
            "/usr/share/fonts/truetype/droid/DroidSansFallbackFull.ttf",
        })
        {
            if (File.Exists(path))
                return path;
        }

        return FontConfig(":lang=zh");
    }

    /// <summary>Asks fontconfig for a font file, when it is installed.</summary>
    private static string? FontConfig(string pattern)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo("fc-list", [pattern, "file"])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            });
            if (process is null)
                return null;
            string output = process.StandardOutput.ReadToEnd();
            process.WaitForExit(2000);
            foreach (string line in output.Split('\n'))
            {
                string path = line.Trim().TrimEnd(':').Trim();
                if (path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".ttc", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase))
                    return path;
            }
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // No fontconfig on this machine.
        }

        return null;
    }
}
