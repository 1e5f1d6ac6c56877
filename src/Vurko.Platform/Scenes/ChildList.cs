using System.Collections;

namespace Vurko.Platform.Scenes;

/// <summary>
/// A transform's children, read-only. Walking it with foreach allocates nothing, which matters for
/// the switching on and off that cut-scenes and blinking lights do every few frames.
/// </summary>
public readonly struct ChildList : IReadOnlyList<Transform>
{
    readonly List<Transform> list;

    internal ChildList(List<Transform> list) => this.list = list;

    public int Count => list.Count;

    public Transform this[int index] => list[index];

    public Enumerator GetEnumerator() => new(list);

    IEnumerator<Transform> IEnumerable<Transform>.GetEnumerator() => list.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => list.GetEnumerator();

    public Transform[] ToArray() => list.ToArray();

    public struct Enumerator
    {
        readonly List<Transform> list;
        int index;

        internal Enumerator(List<Transform> list)
        {
            this.list = list;
            index = -1;
        }

        public Transform Current => list[index];

        public bool MoveNext() => ++index < list.Count;
    }
}
