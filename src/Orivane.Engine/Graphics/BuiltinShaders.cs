namespace Orivane.Engine;

/// <summary>
/// Fragment shaders every renderer has. Inputs: fragTexCoord, fragColor (the element's colour),
/// texture0 (the element), texture1 (its blurred copy, for glows).
/// </summary>
static class BuiltinShaders
{
    public const string Default = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main() {
            vec4 t = texture(texture0, fragTexCoord);
            finalColor = t * fragColor * colDiffuse;
        }
        """;

    // Particles and trails: the element tinted, HDR tints turned into brightness.
    public const string Tint = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 _TintColor;
        out vec4 finalColor;
        void main() {
            vec4 t = texture(texture0, fragTexCoord) * fragColor;
            float m = max(max(_TintColor.r, _TintColor.g), max(_TintColor.b, 1.0));
            vec3 hue = _TintColor.rgb / m;
            float boost = clamp(log2(m) / 6.0, 0.0, 1.0);
            vec3 rgb = t.rgb * hue;
            rgb = mix(rgb, vec3(1.0), boost * 0.35 * t.a);
            finalColor = vec4(rgb, t.a * clamp(_TintColor.a, 0.0, 1.0));
        }
        """;
}
