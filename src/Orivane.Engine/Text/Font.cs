namespace Orivane.Engine;

/// <summary>
/// A font as a scene gives it to a label: the font files to try first, in order. The text system
/// appends its own fallback chain for every script after them.
/// </summary>
public sealed class Font
{
    public string Name { get; }
    public IReadOnlyList<string> Files { get; }

    public Font(string name, params string[] files) { Name = name; Files = files; }
    public override string ToString() => Name;
}
