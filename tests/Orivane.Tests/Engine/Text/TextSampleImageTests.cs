/*
 * Renders one sentence per language and a few longer labels with the shared rasteriser and saves
 * them as PNG files for a person to look at. The first test walks the Samples table, writes a card
 * for each entry at double resolution and collects the normal-size renders on one sheet. The
 * second covers wrapping and best fit. Cards are composed by OnBackground, which returns a bitmap
 * its caller has to dispose.
 */
using Orivane.Engine;
using SkiaSharp;
using Xunit;

namespace Orivane.Tests.Engine.Text;

/// <summary>Draws samples of every language into artifacts/text/ to be looked at; asserts only what a
/// machine can tell: every character found a face, and ink was drawn.</summary>
public class TextSampleImageTests
{
    /// <summary>
    /// The code only labels the row and names the file, while the font decides which face is tried
    /// first. Korean, Japanese and Chinese name their own fonts so that shared characters take the
    /// regional form; the other scripts start from Sans and rely on the chain.
    /// </summary>
    public static readonly (string Code, string Text, Font Font)[] Samples =
    {
        ("ru", "Ваша судьба на сегодня: всё получится!", TextKit.Sans),
        ("en", "Your fortune for today: all will be well!", TextKit.Sans),
        ("pt", "A sua sorte para hoje: coração em paz", TextKit.Sans),
        ("es", "Tu fortuna para hoy: ¡mañana será mejor!", TextKit.Sans),
        ("hi", "आज आपकी किस्मत चमकेगी, दिन शुभ है", TextKit.Sans),
        ("in", "Ramalan Anda untuk hari ini sangat baik", TextKit.Sans),
        ("ko", "오늘 당신의 운세는 아주 좋습니다", TextKit.Korean),
        ("fr", "Votre destin pour aujourd’hui : très heureux", TextKit.Sans),
        ("de", "Ihr Glück für heute: große Freude", TextKit.Sans),
        ("it", "La tua fortuna per oggi: è un giorno felice", TextKit.Sans),
        ("ja", "今日のあなたの運勢は「大吉」です。", TextKit.Japanese),
        ("vi", "Hôm nay bạn sẽ gặp nhiều điều tốt đẹp", TextKit.Sans),
        ("tr", "Bugünkü falınız: şans sizinle, güzel bir gün", TextKit.Sans),
        ("pl", "Twoja wróżba na dziś: szczęście się uśmiechnie", TextKit.Sans),
        ("th", "ดวงของคุณวันนี้ดีที่สุด ขอให้มีความสุข", TextKit.Sans),
        ("ro", "Norocul tău de astăzi: ține minte, ești special", TextKit.Sans),
        ("bn", "আজকের দিনটি আপনার জন্য শুভ হবে", TextKit.Sans),
        ("zh", "今天的运势：一切顺利，心想事成！", TextKit.Chinese),
    };

    /// <summary>
    /// Thai puts no spaces between words, and this text has just three, so long stretches offer no
    /// space to wrap at.
    /// </summary>
    public const string ThaiParagraph =
        "วันนี้เป็นวันที่ดีสำหรับการเริ่มต้นสิ่งใหม่ ความรักและการงานจะราบรื่น โชคลาภจะมาหาคุณในช่วงเย็น " +
        "อย่าลืมยิ้มให้กับคนรอบข้างและรักษาสุขภาพให้ดีอยู่เสมอ";

    [Fact]
    public void Eighteen_languages_one_line_each()
    {
        var dir = TextKit.ArtifactsDir("text");
        const int lineH = 70, width = 1000;
        // The extra 120 is 100 for the language tag on the left plus 20 on the right, and the
        // extra 20 is a margin of 10 above and below. With 18 samples the sheet is 1120 by 1280.
        using var sheet = new SKBitmap(new SKImageInfo(width + 120, lineH * Samples.Length + 20, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(new SKColor(24, 10, 48));
        using var tag = new SKPaint { Color = new SKColor(180, 170, 210), IsAntialias = true };
        using var tagFace = SKTypeface.FromFile(Path.Combine(TextKit.FontsFolder, "NotoSans-Regular.ttf"));
        using var tagFont = new SKFont(tagFace, 20);
        for (int i = 0; i < Samples.Length; i++)
        {
            var (code, text, font) = Samples[i];
            var req = TextKit.Request(text, width, lineH, size: 40, font: font, align: TextAlign.MiddleLeft, wrap: false);
            var layout = TextKit.Shared.Layout(req);
            Assert.All(layout.Glyphs, g => Assert.NotEqual(0, g.Glyph));   // glyph 0 is the missing-glyph box
            using var img = TextKit.Shared.Render(req);
            Assert.False(TextKit.Ink(img.Sharp).IsEmpty);
            // Only the saved card is drawn at 2 pixels per unit. The sheet needs the render at the
            // request's own scale, whose rows match lineH.
            using (var big = TextKit.Shared.Render(req with { PixelsPerUnit = 2 }))
            using (var card = OnBackground(big))
                TextKit.SavePng(card, Path.Combine(dir, $"line-{i + 1:00}-{code}.png"));
            // DrawText takes a baseline, so 7 is added to the row's middle to centre the 20-pixel
            // letters by eye. Row 1 gives 10 + 70 + 35 + 7 = 122.
            canvas.DrawText(code, 10, 10 + i * lineH + lineH / 2 + 7, SKTextAlign.Left, tagFont, tag);
            // The bitmap is larger than the requested rectangle by the padding on each side.
            // Subtracting it puts the rectangle itself at x 100 and at the top of its row.
            using (var im = SKImage.FromBitmap(img.Sharp)) canvas.DrawImage(im, 100 - img.Padding, 10 + i * lineH - img.Padding, new SKSamplingOptions(), null);
        }
        canvas.Flush();
        TextKit.SavePng(sheet, Path.Combine(dir, "languages.png"));
    }

    [Fact]
    public void Thai_paragraph_and_best_fit_label()
    {
        var dir = TextKit.ArtifactsDir("text");
        var thai = TextKit.Request(ThaiParagraph, 520, 400, size: 36, align: TextAlign.UpperLeft);
        using (var img = TextKit.Shared.Render(thai))
        {
            Assert.True(img.LineCount > 2);
            using var card = OnBackground(img);
            TextKit.SavePng(card, Path.Combine(dir, "thai-paragraph.png"));
        }

        var ja = TextKit.Request("今日のあなたの運勢は「大吉」です。新しいことを始めるのに良い日です。友人からの知らせが、思いがけない幸運を運んでくるでしょう。",
            420, 400, size: 36, font: TextKit.Japanese);
        using (var img = TextKit.Shared.Render(ja))
        using (var card = OnBackground(img))
            TextKit.SavePng(card, Path.Combine(dir, "japanese-paragraph.png"));

        // At size 80 this sentence cannot fit into 500 by 160, so best fit has to shrink it. The
        // check below asks only that the size went down, not which size was reached.
        var fit = TextKit.Request("Today the stars lean your way: an old friend returns, a door opens, and the evening brings good news.",
            500, 160, size: 80, align: TextAlign.MiddleCenter, bestFit: true, minSize: 12);
        using (var img = TextKit.Shared.Render(fit))
        {
            Assert.True(img.UsedFontSize < 80);
            using var card = OnBackground(img);
            TextKit.SavePng(card, Path.Combine(dir, "best-fit.png"));
        }
    }

    /// <summary>The sharp text over its glow on a dark card, the rectangle outlined.</summary>
    static SKBitmap OnBackground(TextImage img)
    {
        // The canvas is disposed on return but the bitmap is not: it belongs to the caller, and
        // the callers here hold it in a using.
        var bmp = new SKBitmap(new SKImageInfo(img.Sharp.Width, img.Sharp.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var c = new SKCanvas(bmp);
        c.Clear(new SKColor(24, 10, 48));
        // SrcIn keeps the alpha of the white glow and replaces its colour, so the blur's falloff
        // survives as violet of varying strength.
        using var glow = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(new SKColor(200, 60, 255), SKBlendMode.SrcIn) };
        // The glow goes down first; drawn after the text, it would tint the white letters.
        using (var g = SKImage.FromBitmap(img.Glow)) c.DrawImage(g, 0, 0, new SKSamplingOptions(), glow);
        using (var s = SKImage.FromBitmap(img.Sharp)) c.DrawImage(s, 0, 0, new SKSamplingOptions(), null);
        using var frame = new SKPaint { Color = new SKColor(255, 255, 255, 60), Style = SKPaintStyle.Stroke };
        // Outlines the requested rectangle without the padding, to show where the text sits in it.
        // The -1 keeps the far lines on its last pixels: for a 600-pixel width and padding 10, x
        // runs from 10 to 609.
        c.DrawRect(img.Padding, img.Padding, img.Sharp.Width - 2 * img.Padding - 1, img.Sharp.Height - 2 * img.Padding - 1, frame);
        c.Flush();
        return bmp;
    }
}
