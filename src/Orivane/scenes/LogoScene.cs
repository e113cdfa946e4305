/*
 * Builds the title and date labels over the sky and leaves both without text. It then hands the
 * two objects, with title fonts for four scripts, to RequestPermissionScript, which is the only
 * component here that receives them.
 */
using Orivane.Engine;

namespace Orivane;

/// <summary>Scene 1: the title and today's date over the night sky.</summary>
public static class LogoScene
{
    public static void Build(SceneBuilder b)
    {
        StartupArt.Sky(b, StartupArt.Night_Sky.Value);

        var title = b.Object("Logo_Text", x: 0, y: 90, w: 1000, h: 300);
        var tl = title.AddComponent<Label>();
        tl.Font = StartupArt.Title_Font;
        tl.FontSize = 160;
        tl.Wrap = false;
        tl.BestFit = true;
        // With wrapping off, a title has to fit 1000 units on one line at size 80 at the latest.
        tl.BestFitMinSize = 80;
        tl.BestFitMaxSize = 180;

        var date = b.Object("Data_Text", x: 0, y: -120, w: 800, h: 130);
        var dl = date.AddComponent<Label>();
        dl.Font = StartupArt.Scene_Font;
        dl.FontSize = 80;
        dl.Wrap = false;

        var logo = b.Object("Logo").AddComponent<RequestPermissionScript>();
        logo.Logo_Text_G = title;
        logo.Data_Text_G = date;
        logo.Tai_Font = StartupArt.Tai_Title_Font;
        logo.Hindi_Font = StartupArt.Hindi_Title_Font;
        logo.Bengali_Font = StartupArt.Bengali_Title_Font;
        logo.Viet_Font = StartupArt.Viet_Title_Font;
    }
}
