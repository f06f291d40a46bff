namespace Longshot.Game.Persistence.Store;

/// <summary>
/// The contents of a store: text keys (exact, case-sensitive) to a boolean, a 32-bit integer, a text
/// or null, in the order the keys were first set. It keeps the change counter and bucket count of
/// the hash table it is written as, so a loaded and saved table reads back the same.
/// </summary>
public sealed class VaultryTable
{
    // The hash table we are written as keeps this share of its buckets filled before it grows.
    private const float LoadFactor = 0.72f;

    private static readonly int[] s_primes =
    [
        3, 7, 11, 17, 23, 29, 37, 47, 59, 71, 89, 107, 131, 163, 197, 239, 293, 353, 431, 521, 631, 761,
        919, 1103, 1327, 1597, 1931, 2333, 2801, 3371, 4049, 4861, 5839, 7013, 8419, 10103, 12143, 14591,
    ];

    private readonly Dictionary<string, object?> _entries = new(StringComparer.Ordinal);

    public VaultryTable()
    {
        HashSize = 3;
    }

    internal VaultryTable(int version, int hashSize)
    {
        Version = version;
        HashSize = Math.Max(3, hashSize);
    }

    public int Count => _entries.Count;

    /// <summary>Counts every change, as the written table's "Version" member.</summary>
    public int Version { get; private set; }

    /// <summary>The written table's bucket count, a prime: 3 until a third entry arrives.</summary>
    public int HashSize { get; private set; }

    public IEnumerable<KeyValuePair<string, object?>> Entries => _entries;

    public bool ContainsKey(string key) => _entries.ContainsKey(key);

    public bool TryGetValue(string key, out object? value) => _entries.TryGetValue(key, out value);

    /// <summary>Adds or replaces; only booleans, 32-bit integers, texts and null can be stored.</summary>
    public void Set(string key, object? value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (value is not (null or bool or int or string))
            throw new ArgumentException($"A store holds booleans, integers, texts and null, not {value.GetType().Name}.", nameof(value));

        // Like the hash table this is written as, a full table grows before any insert, even a replacement.
        if (_entries.Count >= (int)(LoadFactor * HashSize))
        {
            HashSize = NextPrime(2 * HashSize);
            Version++;
        }

        _entries[key] = value;
        Version++;
    }

    /// <summary>Adds the pair only when the key is absent.</summary>
    public void AddOrCreate(string key, object? value)
    {
        if (!_entries.ContainsKey(key))
            Set(key, value);
    }

    /// <summary>Loading puts entries back without counting them as changes.</summary>
    internal void Restore(string key, object? value) => _entries.Add(key, value);

    private static int NextPrime(int min)
    {
        foreach (int prime in s_primes)
        {
            if (prime >= min)
                return prime;
        }

        for (int candidate = min | 1; ; candidate += 2)
        {
            if (IsPrime(candidate) && (candidate - 1) % 101 != 0)
                return candidate;
        }
    }

    private static bool IsPrime(int candidate)
    {
        for (int divisor = 3; divisor * divisor <= candidate; divisor += 2)
        {
            if (candidate % divisor == 0)
                return false;
        }

        return true;
    }
}
