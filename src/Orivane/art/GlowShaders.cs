using Orivane.Engine;

namespace Orivane;

/// <summary>
/// The app's two glow shaders: a neon look in the glow colour around white line art and text.
/// "_Color" may be far above 1, as (22, 4, 68): its hue colours the halo and the outline, its magnitude
/// sets how strongly the halo shines. "_Scale" is how far the halo reaches (0.05 the usual size, 0.01 a
/// tight rim); "_OutlineScale" above 1 draws an outline in "_OutlineColor" that grows with it (1.0 none);
/// "_TextColor" fills the letters. "_Fade" 0 draws nothing, 1 the whole element; values past either end
/// are clamped here.
/// </summary>
public static class GlowShaders
{
    public const string TextShaderName = "Logo_Text";
    public const string ImageShaderName = "Finger_1";

    // Shared by both: HDR colours as hue and energy, the outline as the element's silhouette grown
    // by a few canvas units, and the halo from the blurred copy.
    const string Common = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform sampler2D texture1;
        uniform vec2 uvPerUnit;
        uniform float _Fade;
        uniform float _Scale;
        uniform vec4 _Color;
        uniform float _OutlineScale;
        uniform vec4 _OutlineColor;
        out vec4 finalColor;

        vec3 hueOf(vec4 c) {
            float m = max(max(c.r, c.g), c.b);
            return m > 1.0 ? c.rgb / m : max(c.rgb, vec3(0.0));
        }
        float energyOf(vec4 c) { return max(max(max(c.r, c.g), c.b), 1.0); }

        const vec2 ring[12] = vec2[12](
            vec2(1.0, 0.0), vec2(0.866, 0.5), vec2(0.5, 0.866), vec2(0.0, 1.0), vec2(-0.5, 0.866), vec2(-0.866, 0.5),
            vec2(-1.0, 0.0), vec2(-0.866, -0.5), vec2(-0.5, -0.866), vec2(0.0, -1.0), vec2(0.5, -0.866), vec2(0.866, -0.5));

        // Cover of the element grown by the outline's width (canvas units): 24 units per 1.0 of scale above 1.
        float grown(vec2 uv) {
            float units = clamp(_OutlineScale - 1.0, 0.0, 0.5) * 24.0;
            if (units < 0.05) return 0.0;
            vec2 d = uvPerUnit * units;
            float a = 0.0;
            for (int i = 0; i < 12; i++) a = max(a, texture(texture0, uv + d * ring[i]).a);
            a = max(a, texture(texture0, uv + d * 0.5 * ring[1]).a);
            a = max(a, texture(texture0, uv + d * 0.5 * ring[7]).a);
            return a;
        }

        // The blurred copy covers the element, its outline and its halo: where it is empty there is nothing to draw.
        float blurAt() {
            float blur = texture(texture1, fragTexCoord).a;
            if (blur < 0.003 || _Fade <= 0.0) discard;
            return blur;
        }

        vec4 glowUnder(vec4 element, float haloGain) {
            float fade = clamp(_Fade, 0.0, 1.0);
            float blur = blurAt() * fragColor.a;
            float e = energyOf(_Color);
            float strength = clamp(log2(1.0 + e) / 4.0, 0.2, 1.8) * haloGain;
            float reach = clamp(_Scale / 0.05, 0.05, 3.0);
            float halo = clamp(pow(clamp(blur, 0.0, 1.0), 1.1 / reach) * strength, 0.0, 1.0);
            float glowI = halo * 0.75;
            vec4 glow = vec4(hueOf(_Color) * glowI, glowI * 0.45);

            float ol = grown(fragTexCoord) * fragColor.a * clamp(_OutlineColor.a, 0.0, 1.0);
            float oe = energyOf(_OutlineColor);
            vec3 olRgb = mix(hueOf(_OutlineColor), vec3(1.0), clamp(log2(oe) / 14.0, 0.0, 0.3));
            vec4 outline = vec4(olRgb * ol, ol);

            vec4 c = element + outline * (1.0 - element.a);
            c = c + glow * (1.0 - c.a);
            return c * fade;
        }
        """;

    /// <summary>Images: the picture in its own colours, the outline and the halo under it.</summary>
    public const string Finger_1 = Common + """

        void main() {
            vec4 el = texture(texture0, fragTexCoord) * vec4(fragColor.rgb * fragColor.a, fragColor.a);
            finalColor = glowUnder(el, 1.0);
        }
        """;

    /// <summary>Labels: the letters in "_TextColor" (times the label's colour), the outline and the halo under them.</summary>
    public const string Logo_Text = Common + """

        uniform vec4 _TextColor;
        void main() {
            float a = texture(texture0, fragTexCoord).a * fragColor.a * clamp(_TextColor.a, 0.0, 1.0);
            float te = energyOf(_TextColor);
            vec3 fill = mix(hueOf(_TextColor), vec3(1.0), clamp(log2(te) / 8.0, 0.0, 0.6)) * fragColor.rgb;
            finalColor = glowUnder(vec4(fill * a, a), 1.0);
        }
        """;

    public static void Register()
    {
        Shaders.Register(TextShaderName, Logo_Text);
        Shaders.Register(ImageShaderName, Finger_1);
    }
}
