namespace Wheelhouse.Engine.UI;

public enum TextAlign { Left, Center, Right }

/// <summary>Text in the UI, in canvas units.</summary>
public sealed class Label : Graphic
{
    public string text = "";
    public float fontSize = 36f;
    public TextAlign alignment = TextAlign.Center;
    public bool bold;
    /// <summary>Outline colour around the glyphs; clear for none.</summary>
    public Color outlineColor = Color.Clear;
    /// <summary>Shrink the font until the text fits the rectangle's width.</summary>
    public bool autoSize = true;

    public Label() => raycastTarget = false;
}
