namespace Wheelhouse.Engine.Drawing;

/// <summary>Anything drawn with a colour (UI graphics, materials); fades and colour tweens and animation clips write it.</summary>
public interface IColored
{
    Color color { get; set; }
}
