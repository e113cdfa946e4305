/*
 * Builds the three menu pages, the page arrows, the rewarded offer and the exit and replay
 * buttons, and stores them on Main. Menu calls Page once per page with its feature numbers and the
 * four Main lists to fill. The first page and the right arrow stay visible, which matches the
 * state that Main.On_Start sets; the rest goes through Hidden. Icon also serves the builders of
 * the other windows.
 */
using Orivane.Engine;

namespace Orivane;

public static partial class MainScene
{
    // Rows of a menu page, top to bottom.
    static readonly float[] Rows_4 = { 450, 150, -150, -450 };
    /// <summary>
    /// Page takes one row per feature by index, so a row array must be at least as long as the
    /// feature array used with it.
    /// </summary>
    static readonly float[] Rows_2 = { 150, -150 };

    static void Menu(SceneBuilder b, SceneObject canvas, Main main, MainArt art)
    {
        var menu = b.Object("Menu", canvas, 0, 0, 1080, 1920);
        Page(b, menu, main, art, 1, new[] { 1, 2, 3, 4 }, Rows_4, main.Main_Buttons, main.Buttons_Material, main.Buttons_Images, main.Buttons_Texts);
        Page(b, menu, main, art, 2, new[] { 5, 6, 7, 8 }, Rows_4, main.Main_Buttons_2, main.Buttons_Material_2, main.Buttons_Images_2, main.Buttons_Texts_2);
        Page(b, menu, main, art, 3, new[] { 9, 10 }, Rows_2, main.Main_Buttons_3, main.Buttons_Material_3, main.Buttons_Images_3, main.Buttons_Texts_3);

        // Page arrows, the offer of the rewarded redraw between them, exit and replay at the top.
        var left = b.Object("Button_Left_Wid", canvas, -360, -770, 190, 190);
        Icon(left, art.Arrow_Left);
        Bind(left, main.Button_Next_Wid_Left);
        main.Button_Left_Wid = Hidden(left);

        var right = b.Object("Button_Right_Wid", canvas, 360, -770, 190, 190);
        Icon(right, art.Arrow_Right);
        Bind(right, main.Button_Next_Wid_Right);
        // Left visible, unlike the left arrow, because the menu opens on its first page.
        main.Button_Right_Wid = right;

        var offer = b.Object("Replay_Vid_Button", canvas, 0, -770, 210, 210);
        Icon(offer, art.Offer);
        Bind(offer, main.Reklam_B);
        main.Replay_Vid_Button = Hidden(offer);

        var exit = b.Object("Exit_Button_G", canvas, 430, 840, 150, 150);
        Icon(exit, art.Exit);
        Bind(exit, main.Exit_B);
        main.Exit_Button_G = Hidden(exit);

        var replay = b.Object("Replay_Button_G", canvas, -430, 840, 150, 150);
        Icon(replay, art.Replay);
        Bind(replay, main.Replay_B);
        main.Replay_Button_G = Hidden(replay);
    }

    /// <summary>
    /// Sets Contain as the fit; a caller that wants the sprite stretched, such as the button frame,
    /// changes the fit on the returned image.
    /// </summary>
    static Image Icon(SceneObject o, Sprite sprite)
    {
        var i = o.AddComponent<Image>();
        i.Sprite = sprite;
        i.Fit = ImageFit.Contain;
        return i;
    }

    /// <summary>One page of feature buttons: a glowing frame in the feature's colour with its name inside.</summary>
    static void Page(SceneBuilder b, SceneObject menu, Main main, MainArt art, int page, int[] features, float[] rows,
        List<SceneObject> buttons, List<Material> materials, List<Image> images, List<Label> texts)
    {
        for (var k = 0; k < features.Length; k++)
        {
            var n = features[k];
            // Pages 1 and 2 use the same rows under the same parent, so their buttons coincide and
            // only one page may be active at a time.
            var o = b.Object("Button_" + n, menu, 0, rows[k], 860, 250);
            var image = Icon(o, art.Button_Frame);
            image.Fit = ImageFit.Stretch;
            // Frame and name both start with alpha 0, so an active button stays unseen until its
            // alpha is raised.
            image.Color = new Color_Rgba(1, 1, 1, 0);
            var material = Glow(main.Finger_Color(n), 0, 1.1f);
            image.Material = material;
            var label = Text(b, "Text", o, 0, 0, 740, 210, 110, Title_Font, 50);
            label.Color = new Color_Rgba(1, 1, 1, 0);
            // The name glows with its frame.
            label.Material = material;
            // Passes the feature number, not the position on the page: the first button of page 2
            // sends 5.
            o.AddComponent<Button>().Bind(main.Button_Vibor, n);
            buttons.Add(page == 1 ? o : Hidden(o));
            // One entry goes into each list per pass, which keeps index k on the same button in
            // all four.
            materials.Add(material);
            images.Add(image);
            texts.Add(label);
        }
    }
}
