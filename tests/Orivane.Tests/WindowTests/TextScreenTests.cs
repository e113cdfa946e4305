/*
 * Checks that text labels really reach the screen by drawing them in the real window and measuring
 * bright pixels in the saved picture. A test registers its scene through the shared WindowFixture,
 * steps two frames, takes a screenshot and compares the ink found there with the label's rectangle
 * in window pixels. The wrapping and best-fit tests also read the renderer's own layout figures
 * for the label, so picture and layout have to agree. Stepping comes before both the screenshot
 * and the layout query, since both look at what has been drawn.
 */
using Orivane.Engine;
using SkiaSharp;
using Xunit;

namespace Orivane.Tests.WindowTests;

/// <summary>
/// xUnit runs the tests of one collection one after another and hands them the same fixture, so two
/// tests do not draw in the single window at once.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class TextScreenTests
{
    static readonly SKColor Background = new(8, 6, 24);

    /// <summary>One line in each of the app's eighteen languages.</summary>
    public static readonly (string language, string line)[] Lines =
    {
        ("Russian", "Ваше предсказание на сегодня"),
        ("English", "Your prediction for today"),
        ("Portuguese", "Sua previsão para hoje"),
        ("Spanish", "Tu predicción para hoy"),
        ("Hindi", "आज के लिए आपकी भविष्यवाणी"),
        ("Indonesian", "Ramalan Anda untuk hari ini"),
        ("Korean", "오늘의 당신을 위한 예언"),
        ("French", "Votre prédiction pour aujourd'hui"),
        ("German", "Ihre Vorhersage für heute"),
        ("Italian", "La tua previsione per oggi"),
        ("Japanese", "今日のあなたへの予言"),
        ("Vietnamese", "Lời tiên đoán của bạn cho hôm nay"),
        ("Turkish", "Bugün için kehanetiniz"),
        ("Polish", "Twoja przepowiednia na dziś"),
        ("Thai", "คำทำนายของคุณสำหรับวันนี้"),
        ("Romanian", "Previziunea ta pentru astăzi"),
        ("Bengali", "আজকের জন্য আপনার ভবিষ্যদ্বাণী"),
        ("Chinese", "你今天的预言"),
    };

    /// <summary>
    /// Thai writes words without spaces between them, so this text has long stretches with no
    /// space, and wrapping it needs break places inside them.
    /// </summary>
    const string ThaiParagraph =
        "วันนี้เป็นวันที่ดีสำหรับการเริ่มต้นสิ่งใหม่ ดวงดาวเปิดทางให้คุณได้พบกับโอกาสที่ไม่คาดคิด " +
        "จงเชื่อมั่นในตัวเองและก้าวไปข้างหน้าอย่างกล้าหาญ ความรักและมิตรภาพจะนำความสุขมาสู่หัวใจของคุณ " +
        "อย่าลืมพักผ่อนและดูแลสุขภาพให้แข็งแรงอยู่เสมอ";

    readonly WindowFixture _window;
    public TextScreenTests(WindowFixture window) => _window = window;


    static Material Glow(Color_Rgba c, float outline)
    {
        var m = new Material(Shaders.Find(Orivane.GlowShaders.TextShaderName));
        m.SetFloat("_Fade", 1);
        m.SetFloat("_Scale", 0.05f);
        m.SetColor("_Color", c);
        m.SetColor("_TextColor", new Color_Rgba(1, 1, 1, 1));
        m.SetFloat("_OutlineScale", outline);
        m.SetColor("_OutlineColor", c);
        return m;
    }

    /// <summary>A thin frame that shows a label's rectangle on the screenshot.</summary>
    static Sprite Frame(int w, int h) => Sprite.Draw($"test_frame_{w}x{h}", w, h, c =>
    {
        // The rectangle is inset by 1.5, half the stroke width, so the stroke's outer edge lies on
        // the sprite's edge and is not cut off. Even at full opacity the stroke's luma is about
        // 119 (0.2126 * 120 + 0.7152 * 110 + 0.0722 * 200), below the 160 that the tests count as
        // ink; a brighter frame would be measured as letters.
        using var p = new SKPaint { Color = new SKColor(120, 110, 200, 160), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3 };
        c.DrawRoundRect(new SKRect(1.5f, 1.5f, w - 1.5f, h - 1.5f), 18, 18, p);
    });

    /// <summary>
    /// Run skips by throwing when there is no display; only the Skippable attributes report that as
    /// a skip, a plain Fact would fail.
    /// </summary>
    [SkippableFact]
    public void One_line_in_each_language()
    {
        using var run = _window.Run(rt =>
        {
            // Glow finds its shader by name while the scene is built, so the shaders are
            // registered before the scene.
            Orivane.GlowShaders.Register();
            rt.RegisterScene(0, b =>
            {
                var mat = Glow(new Color_Rgba(8, 24, 146, 1), 1.05f);
                for (var i = 0; i < Lines.Length; i++)
                {
                    // Rows are 100 units apart and 90 high, which leaves 10 units between
                    // rectangles: the first is at 850, the eighteenth at 850 - 17 * 100 = -850.
                    var l = b.Object("line_" + Lines[i].language, null, 0, 850 - i * 100, 1000, 90).AddComponent<Label>();
                    l.Text = Lines[i].line;
                    l.FontSize = 50;
                    l.Material = mat;
                }
            });
        });
        run.Step(2);
        using var shot = run.Shot("languages");

        foreach (var (language, _) in Lines)
        {
            var rect = run.WindowRect(run.Find("line_" + language));
            var ink = Pixels.InkBounds(shot, rect, 200);
            Assert.False(ink.IsEmpty, $"{language}: no letters drawn");
            // A few stray bright pixels would pass the emptiness check, so the ink must also span
            // over a fifth of the label: more than 108 px for a rectangle 540 px wide.
            Assert.True(ink.Width > rect.Width / 5, $"{language}: the line is only {ink.Width} px wide");
            Assert.True(ink.Height > 12, $"{language}: the letters are only {ink.Height} px high");
        }
    }

    [SkippableFact]
    public void Thai_paragraph_wraps_inside_a_narrow_label()
    {
        using var run = _window.Run(rt => rt.RegisterScene(0, b =>
        {
            var frame = b.Object("frame", null, 0, 0, 460, 1100).AddComponent<Image>();
            frame.Sprite = Frame(460, 1100);
            var l = b.Object("paragraph", null, 0, 0, 420, 1060).AddComponent<Label>();
            l.Text = ThaiParagraph;
            l.FontSize = 44;
            l.Alignment = TextAlign.UpperCenter;
        }));
        run.Step(2);
        using var shot = run.Shot("thai_paragraph");

        var label = run.Find("paragraph");
        var rect = run.WindowRect(label);
        // The search area reaches 30 px past the label on every side. Searching the label's
        // rectangle alone would clip the ink to it, and the Contains check below could not fail.
        var ink = Pixels.InkBounds(shot, Pixels.Grow(rect, 30), 160);
        Assert.False(ink.IsEmpty, "no letters drawn");
        Assert.True(rect.Contains(ink), $"the letters {ink} leave the label's rectangle {rect}");
        // A run ends after three rows without ink, so runs only approximate text lines; the
        // renderer's LineCount is checked below as well.
        Assert.True(Pixels.InkRowRuns(shot, rect, 160) >= 6, "a narrow label holds the paragraph on many lines");
        Assert.True(run.Renderer.TryGetLabelText(label.GetComponent<Label>(), out var info));
        Assert.True(info.LineCount >= 6, $"{info.LineCount} lines");
    }

    [SkippableFact]
    public void Best_fit_shrinks_a_label_to_its_rectangle()
    {
        const string text = "The stars light your way tonight: trust the path that opens before you";
        using var run = _window.Run(rt => rt.RegisterScene(0, b =>
        {
            var frame = b.Object("frame", null, 0, 300, 640, 240).AddComponent<Image>();
            frame.Sprite = Frame(640, 240);
            var fit = b.Object("fitted", null, 0, 300, 600, 200).AddComponent<Label>();
            fit.Text = text;
            fit.FontSize = 120;
            fit.BestFit = true;
            fit.BestFitMinSize = 20;

            var frame2 = b.Object("frame_plain", null, 0, -300, 640, 240).AddComponent<Image>();
            frame2.Sprite = Frame(640, 240);
            var plain = b.Object("plain", null, 0, -300, 600, 200).AddComponent<Label>();
            plain.Text = "Love";
            plain.FontSize = 120;
            plain.BestFit = true;
            plain.BestFitMinSize = 20;
        }));
        run.Step(2);
        using var shot = run.Shot("best_fit");

        var fitted = run.Find("fitted");
        Assert.True(run.Renderer.TryGetLabelText(fitted.GetComponent<Label>(), out var info));
        // The upper limit is 119, not 120, because 120 is the requested size: reaching it would
        // mean that nothing was shrunk.
        Assert.InRange(info.UsedFontSize, 20, 119);
        Assert.False(info.Overflows);
        Assert.True(run.Renderer.TryGetLabelText(run.Find("plain").GetComponent<Label>(), out var shortInfo));
        // The counterpart: a short word fits at the full size, so best fit must leave it alone and
        // not shrink text without need.
        Assert.Equal(120, shortInfo.UsedFontSize);

        var rect = run.WindowRect(fitted);
        var ink = Pixels.InkBounds(shot, Pixels.Grow(rect, 20), 160);
        Assert.False(ink.IsEmpty);
        Assert.True(rect.Contains(ink), $"the letters {ink} leave the label's rectangle {rect}");
        Assert.True(Pixels.InkRowRuns(shot, rect, 160) >= 2, "the shrunk text wraps onto more than one line");
    }
}
