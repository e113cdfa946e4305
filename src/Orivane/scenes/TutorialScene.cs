/*
 * Lays out the tutorial page, then hands its text and button objects, plus four script fonts, to a
 * Tutorial component, whose Next_Tutor method the button calls. The label is given no text here,
 * only a default font and a best-fit range of 60 to 120.
 */
using Orivane.Engine;

namespace Orivane;

/// <summary>Scene 2: a page of text in an ornamented frame, and the Next button under it.</summary>
public static class TutorialScene
{
    public static void Build(SceneBuilder b)
    {
        StartupArt.Sky(b, StartupArt.Tutorial_Sky.Value);

        var text = b.Object("Text_Tutorial", x: 0, y: 60, w: 860, h: 980);
        var tl = text.AddComponent<Label>();
        tl.Font = StartupArt.Scene_Font;
        tl.FontSize = 120;
        tl.BestFit = true;
        tl.BestFitMinSize = 60;
        tl.BestFitMaxSize = 120;
        tl.LineSpacing = 1.1f;

        var next = b.Object("Next_Tutorial", x: 0, y: -750, w: 220, h: 220);
        next.AddComponent<Image>().Sprite = StartupArt.Next_Button.Value;
        var button = next.AddComponent<Button>();

        var tutorial = b.Object("Tutorial").AddComponent<Tutorial>();
        tutorial.Text_Tutorial_G = text;
        tutorial.Next_Tutorial_G = next;
        tutorial.Tai_Font = StartupArt.Tai_Font;
        tutorial.Hindi_Font = StartupArt.Hindi_Font;
        tutorial.Bengali_Font = StartupArt.Bengali_Font;
        tutorial.Viet_Font = StartupArt.Viet_Font;
        // Bound last because the handler belongs to the Tutorial instance, which is created after
        // the button.
        button.Bind(tutorial.Next_Tutor);
    }
}
