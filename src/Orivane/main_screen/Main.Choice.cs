/*
 * Handles a tap on a feature button of the main menu. Button_Vibor ignores the tap unless the menu
 * is ready, stores the number in Vibor, and recolors the shared ritual materials and their
 * outlines for that feature. It then resets the finger image and prompt, offers an interstitial
 * through ADS_Show and moves Episode on to 2, the step after the menu.
 */
using Orivane.Engine;

namespace Orivane;

public partial class Main
{
    /// <summary>The outline scales of the question, date, result and analysis texts per feature.</summary>
    static readonly float[][] Outline_Scales =
    {
        new[] { 1.15f, 1.15f, 1.15f, 1.15f }, // 1 Destiny
        new[] { 1.15f, 1.15f, 1.15f, 1.15f }, // 2 Love
        new[] { 1.08f, 1.08f, 1.08f, 1.08f }, // 3 Money
        new[] { 1.05f, 1.05f, 1.05f, 1.05f }, // 4 Lucky number
        new[] { 1.15f, 1.15f, 1.15f, 1.15f }, // 5 Horoscope
        new[] { 1.15f, 1.15f, 1.15f, 1.15f }, // 6 Defender
        new[] { 1.15f, 1.07f, 1.07f, 1.15f }, // 7 Fortune Ball
        new[] { 1.15f, 1.15f, 1.15f, 1.15f }, // 8 Element
        new[] { 1.15f, 1.15f, 1.15f, 1.15f }, // 9 Day Color
        new[] { 1.15f, 1.15f, 1.15f, 1.15f }, // 10 Yes or No
    };

    /// <summary>
    /// Any number outside 1 to 9 gets the color of feature 10; Finger_Color follows the same rule.
    /// </summary>
    internal Color_Rgba Particle_Color(int n) => n switch
    {
        1 => Particle_Color_1, 2 => Particle_Color_2, 3 => Particle_Color_3, 4 => Particle_Color_4, 5 => Particle_Color_5,
        6 => Particle_Color_6, 7 => Particle_Color_7, 8 => Particle_Color_8, 9 => Particle_Color_9, _ => Particle_Color_10,
    };

    internal Color_Rgba Finger_Color(int n) => n switch
    {
        1 => Finger_Color_1, 2 => Finger_Color_2, 3 => Finger_Color_3, 4 => Finger_Color_4, 5 => Finger_Color_5,
        6 => Finger_Color_6, 7 => Finger_Color_7, 8 => Finger_Color_8, 9 => Finger_Color_9, _ => Finger_Color_10,
    };

    /// <summary>
    /// During Episode 1 it is enough that one of the three button groups has faded in past 0.4.
    /// </summary>
    bool Menu_Accepts_Tap =>
        Episode == 111 || (Episode == 1 && (Fade_Main_Buttons > 0.4f || Fade_Main_Buttons_2 > 0.4f || Fade_Main_Buttons_3 > 0.4f));

    /// <summary>A feature button of the menu; the scene passes the feature's number.</summary>
    public void Button_Vibor(int Number)
    {
        if (!Menu_Accepts_Tap) return;
        Vibor = Number;
        // Other numbers skip the restyling but are still kept in Vibor and still lead to Episode
        // 2.
        if (Number >= 1 && Number <= 10)
        {
            if (Number == 7) Spheres_Instant();
            if (Number == 10) Spheres_Yes_Instant();
            var tint = Particle_Color(Number);
            var glow = Finger_Color(Number);
            // Both star materials are needed, so a shorter list is left untinted.
            if (Star_M.Count > 1)
            {
                Star_M[0].SetColor("_TintColor", tint);
                Star_M[1].SetColor("_TintColor", tint);
            }
            foreach (var m in new[] { Materials_Finger, Materials_Circle, Materials_Next })
            {
                m?.SetColor("_Color", glow);
                m?.SetColor("_OutlineColor", glow);
            }
            // Rows start at 0, so feature 7 uses row 6 and gives its date and result texts a scale
            // of 1.07.
            var scales = Outline_Scales[Number - 1];
            // Must keep the column order of Outline_Scales, since scales[i] is applied to
            // texts[i].
            var texts = new[] { Materials_Vopros, Materials_Data, Materials_Result, Materials_Loading };
            for (var i = 0; i < texts.Length; i++)
            {
                texts[i]?.SetColor("_Color", glow);
                texts[i]?.SetColor("_OutlineColor", glow);
                texts[i]?.SetFloat("_OutlineScale", scales[i]);
            }
            Polos_M?.SetColor("_Color", glow);
            Polos_M?.SetColor("_OutlineColor", glow);
            Trail_M?.SetColor("_TintColor", tint);
        }
        if (Finger_Image != null) Finger_Image.Color = new Color_Rgba(1, 1, 1, 1);
        if (Vopros_Text != null) Vopros_Text.Text = Language.Detector_Strings[1];
        Ready_For_Exit = true;
        ADS_Show();
        Vibrate_Low();
        // Leaving the menu episodes makes Menu_Accepts_Tap false, so a second tap is ignored.
        Episode = 2;
    }
}
