namespace Wheelhouse.UI;

/// <summary>
/// A part of a screen that sets itself up once per copy, before the copy wakes, so a copy prepared while the scene
/// loads shows without allocating; binding twice does nothing.
/// </summary>
public interface IBindAhead
{
    void Bind();
}
