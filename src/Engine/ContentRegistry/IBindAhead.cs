namespace Wheelhouse.Engine.ContentRegistry;

/// <summary>
/// A part of a content piece that sets itself up once per copy, before the copy wakes: <see cref="Prefab.Prepare"/>
/// binds the parts of each copy it builds ahead, so the copy wakes and shows in play without allocating. A part binds
/// itself when it wakes too, for a copy built on the spot; binding twice does nothing.
/// </summary>
public interface IBindAhead
{
    void Bind();
}
