namespace Orivane.Engine;

/// <summary>
/// Fragment shaders every renderer has. Inputs: fragTexCoord, fragColor (the element's colour),
/// texture0 (the element), texture1 (its blurred copy, for glows), uvPerUnit (texture coordinates per
/// canvas unit along x and y). Textures hold premultiplied alpha and the output is premultiplied too:
/// a shader may give light without coverage (rgb above alpha) to add glow onto what lies below.
/// </summary>
static class BuiltinShaders
{
    public const string Default = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main() {
            vec4 t = texture(texture0, fragTexCoord);
            finalColor = t * vec4(fragColor.rgb * fragColor.a, fragColor.a);
        }
        """;

    // Particles and trails: the element in the tint's hue, a hotter centre where it is dense, and partly
    // additive so that overlapping motes brighten. Tints above 1 give a brighter, whiter core, never a flat white.
    public const string Tint = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 _TintColor;
        out vec4 finalColor;
        void main() {
            vec4 t = texture(texture0, fragTexCoord);
            float m = max(max(_TintColor.r, _TintColor.g), _TintColor.b);
            vec3 hue = m > 1.0 ? _TintColor.rgb / m : max(_TintColor.rgb, 0.0);
            float boost = clamp(log2(max(m, 1.0)) / 6.0, 0.0, 1.0);
            float a = t.a * fragColor.a * clamp(_TintColor.a, 0.0, 1.0);
            vec3 base = (t.a > 0.0 ? t.rgb / t.a : vec3(0.0)) * fragColor.rgb * hue;
            float hot = smoothstep(0.3, 0.95, t.a) * (0.45 + 0.3 * boost);
            vec3 rgb = mix(base * 1.5, vec3(1.0), hot) * (1.0 + 0.6 * boost);
            finalColor = vec4(min(rgb, vec3(1.0)) * a, a * 0.7);
        }
        """;
}
