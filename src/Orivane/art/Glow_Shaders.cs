using Orivane.Engine;

namespace Orivane;

/// <summary>
/// The app's two glow shaders. The glow colour's hue tints the halo and its magnitude times "_Scale"
/// sets how strong the halo is, so (22, 4, 68) glows violet, never white. "_OutlineScale" widens the
/// halo (it samples the blurred copy closer to the centre); "_Fade" 0 draws nothing, 1 everything.
/// </summary>
public static class Glow_Shaders
{
    const string Common = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform sampler2D texture1;
        uniform float _Fade;
        uniform float _Scale;
        uniform vec4 _Color;
        uniform float _OutlineScale;
        uniform vec4 _OutlineColor;
        out vec4 finalColor;
        vec3 hue(vec4 c) { float m = max(max(c.r, c.g), max(c.b, 0.0001)); return c.rgb / max(m, 1.0); }
        float strength(vec4 c) { return clamp(max(max(c.r, c.g), c.b) * _Scale, 0.0, 4.0); }
        float halo(vec2 uv) {
            vec2 q = (uv - 0.5) / max(_OutlineScale, 0.01) + 0.5;
            return texture(texture1, q).a;
        }
        """;

    public const string Logo_Text = Common + """
        uniform vec4 _TextColor;
        void main() {
            float fade = clamp(_Fade, 0.0, 1.0);
            vec4 t = texture(texture0, fragTexCoord);
            float g = halo(fragTexCoord);
            float s = strength(_Color);
            float o = strength(_OutlineColor);
            vec3 glow = hue(_Color) * (0.55 + 0.45 * min(s, 1.0));
            vec3 rim = hue(_OutlineColor) * (0.55 + 0.45 * min(o, 1.0));
            float ga = clamp(g * (0.35 + 0.5 * s), 0.0, 1.0);
            float ra = clamp(smoothstep(0.05, 0.45, g) * (1.0 - t.a) * min(o, 1.0), 0.0, 1.0);
            vec3 under = mix(glow, rim, ra);
            vec3 core = clamp(_TextColor.rgb * fragColor.rgb, 0.0, 1.0);
            vec3 rgb = mix(under, core, t.a);
            float a = max(t.a * _TextColor.a, max(ga, ra * 0.8));
            finalColor = vec4(rgb, a * fade * fragColor.a);
        }
        """;

    public const string Finger_1 = Common + """
        void main() {
            float fade = clamp(_Fade, 0.0, 1.0);
            vec4 t = texture(texture0, fragTexCoord) * fragColor;
            float g = halo(fragTexCoord);
            float s = strength(_Color);
            float o = strength(_OutlineColor);
            vec3 tint = mix(vec3(1.0), hue(_Color), 0.3);
            vec3 body = clamp(t.rgb * tint, 0.0, 1.0);
            vec3 glow = hue(_OutlineColor) * (0.55 + 0.45 * min(o, 1.0));
            float ga = clamp(g * (0.3 + 0.45 * s), 0.0, 1.0) * (1.0 - t.a);
            vec3 rgb = mix(glow, body, t.a);
            float a = max(t.a, ga);
            finalColor = vec4(rgb, a * fade);
        }
        """;

    /// <summary>Registers both shaders under their names unless someone registered them already.</summary>
    public static void Ensure_Registered()
    {
        if (Shaders.Find("Logo_Text") == null) Shaders.Register("Logo_Text", Logo_Text);
        if (Shaders.Find("Finger_1") == null) Shaders.Register("Finger_1", Finger_1);
    }
}
