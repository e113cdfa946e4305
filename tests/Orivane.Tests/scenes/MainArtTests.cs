/*
 * Builds the main scene's art atlas, fails when a sprite is null, shares a name with another or is
 * nearly transparent, and then saves the art as PNG files under artifacts/art. Atlas supplies the
 * sprites, ArtDir picks the folder and Sheet lays several sprites out in one picture. Saving comes
 * after the checks, so a failed check writes no pictures.
 */
using Orivane.Engine;
using SkiaSharp;
using Xunit;

namespace Orivane.Tests.scenes;

public class MainArtTests
{
    /// <summary>
    /// The atlas takes its particle and finger colours from a bare Main, so no scene or host has to
    /// be built first.
    /// </summary>
    static MainArt Atlas()
    {
        var main = new Main();
        return MainArt.Get(n => (main.Particle_Color(n), main.Finger_Color(n)));
    }

    static string ArtDir()
    {
        var dir = AppContext.BaseDirectory;
        // A .git entry is accepted as a file too, because git worktrees and submodules have one
        // instead of a folder. At the root GetDirectoryName gives null, which ends the walk and
        // selects the temp folder below.
        while (dir != null && !File.Exists(Path.Combine(dir, "Orivane.slnx")) && !Directory.Exists(Path.Combine(dir, ".git")) && !File.Exists(Path.Combine(dir, ".git")))
            dir = Path.GetDirectoryName(dir);
        return Path.Combine(dir ?? Path.GetTempPath(), "artifacts", "art");
    }

    /// <summary>Sprites side by side on the night colour, each fitted in its cell, so they can be looked at in one picture.</summary>
    static void Sheet(string dir, string name, IEnumerable<Sprite> sprites, int columns, int cell, int cellH = 0)
    {
        var list = sprites.ToList();
        if (cellH == 0) cellH = cell;
        // Rounds up so a part-filled last row still fits: 15 sprites in 5 columns give (15 + 4) /
        // 5 = 3 rows.
        var rows = (list.Count + columns - 1) / columns;
        using var bmp = new SKBitmap(columns * cell, rows * cellH);
        using (var c = new SKCanvas(bmp))
        {
            c.Clear(new SKColor(8, 6, 24));
            for (var i = 0; i < list.Count; i++)
            {
                var s = list[i];
                // The smaller ratio keeps the proportions and leaves at least 4 pixels on each
                // side. A 400 by 200 sprite in a 200 cell gets min(0.48, 0.96) = 0.48 and is drawn
                // 192 by 96.
                var k = Math.Min((cell - 8f) / s.Width, (cellH - 8f) / s.Height);
                var w = s.Width * k; var h = s.Height * k;
                var x = i % columns * cell + (cell - w) / 2; var y = i / columns * cellH + (cellH - h) / 2;
                using var img = SKImage.FromBitmap(s.Bitmap);
                c.DrawImage(img, new SKRect(x, y, x + w, y + h), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
            }
        }
        using var png = SKImage.FromBitmap(bmp).Encode(SKEncodedImageFormat.Png, 90);
        File.WriteAllBytes(Path.Combine(dir, name + ".png"), png.ToArray());
    }

    [Fact]
    public void Every_sprite_is_drawn_and_has_visible_pixels()
    {
        var atlas = Atlas();
        var sprites = atlas.All().ToList();
        Assert.All(sprites, s => Assert.NotNull(s));
        // Names become file names below, so a duplicate would overwrite another sprite's picture.
        Assert.Equal(sprites.Count, sprites.Select(s => s.Name).Distinct().Count());
        foreach (var s in sprites)
        {
            var opaque = 0;
            // Sampling every fourth pixel both ways keeps this quick: a 100 by 100 sprite gives
            // 625 samples, of which 21 must have alpha above 40.
            for (var y = 0; y < s.Height; y += 4)
                for (var x = 0; x < s.Width; x += 4)
                    if (s.Bitmap.GetPixel(x, y).Alpha > 40) opaque++;
            Assert.True(opaque > 20, $"{s.Name} is (nearly) empty");
        }
        // Saved for a person to look at; the folder is ignored by git.
        var dir = ArtDir();
        Directory.CreateDirectory(dir);
        foreach (var s in sprites)
        {
            using var img = SKImage.FromBitmap(s.Bitmap);
            using var data = img.Encode(SKEncodedImageFormat.Png, 90);
            File.WriteAllBytes(Path.Combine(dir, s.Name + ".png"), data.ToArray());
        }
        Sheet(dir, "sheet_zodiac", atlas.Zodiac, 4, 200);
        Sheet(dir, "sheet_planets_elements", atlas.Planets.Concat(atlas.Elements), 5, 200);
        Sheet(dir, "sheet_controls", new[] { atlas.Button_Frame, atlas.Next, atlas.Finger_Pad, atlas.Finger_Icon, atlas.Arrow_Left,
            atlas.Arrow_Right, atlas.Ok, atlas.Back, atlas.Close, atlas.Play, atlas.Exit, atlas.Replay, atlas.Offer,
            atlas.Loading_Circle, atlas.Stripe, atlas.Swatch, atlas.Panel, atlas.Ball_Glass, atlas.Ball_Halo, atlas.Ball_Mote, atlas.Yes_Glass, atlas.Yes_Halo, atlas.Yes_Mote }, 6, 180);
        Sheet(dir, "sheet_skies", new[] { atlas.Night_Sky }.Concat(atlas.Backgrounds), 6, 180, 320);
    }
}
