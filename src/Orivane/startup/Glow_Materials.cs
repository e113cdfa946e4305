/*
 * Builds the glow materials and puts them on labels or images. The collection versions do the
 * work, and the single-target versions wrap their target in a one-element array and call them.
 * Each call makes one new material that all its targets share, then returns it so the caller can
 * keep it and drive "_Fade" frame by frame.
 */
using Orivane.Engine;

namespace Orivane;

/// <summary>
/// The two glow recipes every screen uses: a new material from the shader <c>Logo_Text</c> (labels) or
/// <c>Finger_1</c> (images), given to its targets first and then set, always in the same order.
/// </summary>
public static class Glow_Materials
{
    public static Material Glow_Text_Material(IEnumerable<Label> targets, float fade, float scale, Color_Rgba color,
        float outlineScale, Color_Rgba outlineColor)
    {
        var m = new Material(Shaders.Find("Logo_Text"));
        // The sequence is walked once; an empty one still yields a finished material, just worn by
        // nothing.
        foreach (var t in targets) t.Material = m;
        m.SetFloat("_Fade", fade);
        m.SetFloat("_Scale", scale);
        m.SetColor("_Color", color);
        // Opaque white for every caller, not a parameter; the image recipe below sets no such
        // property.
        m.SetColor("_TextColor", new Color_Rgba(1, 1, 1, 1));
        m.SetFloat("_OutlineScale", outlineScale);
        m.SetColor("_OutlineColor", outlineColor);
        return m;
    }

    public static Material Glow_Image_Material(IEnumerable<Image> targets, float fade, float scale, Color_Rgba color,
        float outlineScale, Color_Rgba outlineColor)
    {
        var m = new Material(Shaders.Find("Finger_1"));
        foreach (var t in targets) t.Material = m;
        m.SetFloat("_Fade", fade);
        m.SetFloat("_Scale", scale);
        m.SetColor("_Color", color);
        m.SetFloat("_OutlineScale", outlineScale);
        m.SetColor("_OutlineColor", outlineColor);
        return m;
    }

    public static Material Glow_Text_Material(Label target, float fade, float scale, Color_Rgba color, float outlineScale, Color_Rgba outlineColor) =>
        Glow_Text_Material(new[] { target }, fade, scale, color, outlineScale, outlineColor);

    public static Material Glow_Image_Material(Image target, float fade, float scale, Color_Rgba color, float outlineScale, Color_Rgba outlineColor) =>
        Glow_Image_Material(new[] { target }, fade, scale, color, outlineScale, outlineColor);
}
