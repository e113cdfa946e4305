/*
 * Carries a colour as four floats stored exactly as given, with no clamping, so equality and
 * hashing work on the raw channel values.
 */
namespace Orivane.Engine;

/// <summary>Four single-precision channels; r, g, b may be far above 1 for glow colours.</summary>
public struct Color_Rgba : IEquatable<Color_Rgba>
{
    public float r, g, b, a;

    public Color_Rgba(float r, float g, float b, float a = 1f)
    {
        this.r = r; this.g = g; this.b = b; this.a = a;
    }

    /// <summary>From 8-bit channels, each the float nearest k/255.</summary>
    public static Color_Rgba FromBytes(int r, int g, int b, int a = 255) =>
        new(r / 255f, g / 255f, b / 255f, a / 255f);

    public static readonly Color_Rgba White = new(1, 1, 1, 1);
    public static readonly Color_Rgba Black = new(0, 0, 0, 1);
    public static readonly Color_Rgba Clear = new(0, 0, 0, 0);

    /// <summary>
    /// Exact comparison without tolerance: FromBytes(128, 0, 0) has r of about 0.50196 and differs
    /// from a colour built with 0.5; a NaN channel equals nothing, itself included.
    /// </summary>
    public bool Equals(Color_Rgba o) => r == o.r && g == o.g && b == o.b && a == o.a;
    public override bool Equals(object obj) => obj is Color_Rgba c && Equals(c);
    public override int GetHashCode() => HashCode.Combine(r, g, b, a);
    public static bool operator ==(Color_Rgba x, Color_Rgba y) => x.Equals(y);
    public static bool operator !=(Color_Rgba x, Color_Rgba y) => !x.Equals(y);
    /// <summary>
    /// Invariant formatting keeps the decimal point a dot, so the separating commas stay
    /// unambiguous under any culture.
    /// </summary>
    public override string ToString() => FormattableString.Invariant($"({r}, {g}, {b}, {a})");
}
