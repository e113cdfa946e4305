namespace Orivane.Engine;

/// <summary>Something drawn in the object's rectangle: an image or a text label.</summary>
public abstract class Graphic : Component
{
    public Color_Rgba Color { get; set; } = Color_Rgba.White;
    public Material Material { get; set; }
    /// <summary>Whether pointer hits stop here.</summary>
    public bool RaycastTarget { get; set; } = true;
}

public enum ImageFit { Stretch, Contain }

public sealed class Image : Graphic
{
    public Sprite Sprite { get; set; }
    public ImageFit Fit { get; set; } = ImageFit.Stretch;
}

public enum TextAlign { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

public sealed class Label : Graphic
{
    public Label() => RaycastTarget = false;

    public string Text { get; set; } = "";
    public Font Font { get; set; }
    /// <summary>Size in canvas units (pixels at the canvas's 1080 x 1920).</summary>
    public int FontSize { get; set; } = 48;
    /// <summary>Multiple of the font's natural line height.</summary>
    public float LineSpacing { get; set; } = 1f;
    public bool BestFit { get; set; }
    public int BestFitMinSize { get; set; } = 10;
    public int BestFitMaxSize { get; set; } = 300;
    public TextAlign Alignment { get; set; } = TextAlign.MiddleCenter;
    public bool Wrap { get; set; } = true;
}

/// <summary>A tappable control: a click is a press and a release over the same object.</summary>
public sealed class Button : Component
{
    public bool Interactable { get; set; } = true;
    internal bool Pressed;
    readonly List<Action> _handlers = new();

    public void Bind(Action handler) => _handlers.Add(handler);
    /// <summary>Binds a handler with the integer argument the scene gives it.</summary>
    public void Bind(Action<int> handler, int argument) => _handlers.Add(() => handler(argument));
    public void Click() { foreach (var h in _handlers.ToArray()) h(); }
}

/// <summary>Pointer down and up on the object (the up goes here even if the pointer moved away).</summary>
public sealed class PointerHandler : Component
{
    public Action Down { get; set; }
    public Action Up { get; set; }
}
