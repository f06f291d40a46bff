namespace Longshot.Desktop.Diagnostics;

/// <summary>The last <c>capacity</c> frame times, overwritten oldest first.</summary>
public sealed class FrameRing(int capacity)
{
    private readonly float[] _values = new float[capacity];
    private int _next;

    public int Count { get; private set; }

    public int Capacity => _values.Length;

    public void Add(float value)
    {
        _values[_next] = value;
        _next = (_next + 1) % _values.Length;
        Count = Math.Min(Count + 1, _values.Length);
    }

    /// <summary>The i-th value, 0 the oldest still held.</summary>
    public float this[int i] => _values[(_next - Count + i + _values.Length * 2) % _values.Length];
}
