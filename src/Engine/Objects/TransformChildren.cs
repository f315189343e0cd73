using System.Collections;

namespace Wheelhouse.Engine.Objects;

/// <summary>
/// A read-only view of a transform's children. <c>foreach</c> over it takes the list's own struct enumerator, so
/// walking children every frame allocates nothing (an <see cref="IReadOnlyList{T}"/> would box one each time).
/// </summary>
public readonly struct TransformChildren(List<Transform> children) : IReadOnlyList<Transform>
{
    public int Count => children.Count;
    public Transform this[int index] => children[index];
    public List<Transform>.Enumerator GetEnumerator() => children.GetEnumerator();
    IEnumerator<Transform> IEnumerable<Transform>.GetEnumerator() => children.GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => children.GetEnumerator();
}
