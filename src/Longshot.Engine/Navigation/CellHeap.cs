/*
 * Hands out cells lowest priority first: Push lifts a hole towards the root, Pop sinks one towards
 * the leaves, and a cell pushed twice stays as two entries.
 */
namespace Longshot.Engine.Navigation;

/// <summary>A binary min-heap of cells by float priority, kept between searches to avoid allocating.</summary>
internal sealed class CellHeap
{
    private (float Priority, int Cell)[] _items = new (float, int)[256];

    public int Count { get; private set; }

    /// <summary>
    /// Slots from Count on are stale, so this empties the heap but keeps the grown array.
    /// </summary>
    public void Clear() => Count = 0;

    public void Push(int cell, float priority)
    {
        if (Count == _items.Length)
            Array.Resize(ref _items, _items.Length * 2);
        int index = Count++;
        while (index > 0)
        {
            int parent = (index - 1) >> 1;
            if (_items[parent].Priority <= priority)
                break;
            _items[index] = _items[parent];
            index = parent;
        }

        _items[index] = (priority, cell);
    }

    /// <summary>
    /// Needs Count above zero; on an empty heap the index becomes -1 and throws.
    /// </summary>
    public int Pop()
    {
        int top = _items[0].Cell;
        var last = _items[--Count];
        int index = 0;
        while (true)
        {
            int child = 2 * index + 1;
            if (child >= Count)
                break;
            // The smaller child must rise, or it would end up under a larger sibling; index 1
            // compares slots 3 and 4.
            if (child + 1 < Count && _items[child + 1].Priority < _items[child].Priority)
                child++;
            if (_items[child].Priority >= last.Priority)
                break;
            _items[index] = _items[child];
            index = child;
        }

        if (Count > 0)
            _items[index] = last;
        return top;
    }
}
