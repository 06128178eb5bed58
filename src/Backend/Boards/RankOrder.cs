namespace Pellowick.Backend;

/// <summary>
/// The entries of one board in rank order, kept in memory as a list of sorted blocks. A player's rank and the
/// entries at any offset are found by skipping whole blocks, so they cost a few microseconds even with a million
/// entries, where counting the rows ahead in the database would cost tens of milliseconds.
/// </summary>
internal sealed class RankOrder
{
    private const int BLOCK_SIZE = 1024;

    private readonly List<List<RankKey>> _blocks = [];

    /// <summary>The number of entries.</summary>
    public int Count { get; private set; }

    /// <summary>Fills an empty order with the keys, given in any order.</summary>
    public void Fill(List<RankKey> keys)
    {
        keys.Sort();
        Count = keys.Count;
        for (var start = 0; start < keys.Count; start += BLOCK_SIZE)
        {
            _blocks.Add(keys.GetRange(start, Math.Min(BLOCK_SIZE, keys.Count - start)));
        }
    }

    /// <summary>Adds a key.</summary>
    public void Add(RankKey key)
    {
        if (_blocks.Count == 0)
        {
            _blocks.Add([]);
        }
        var index = BlockOf(key, out _);
        var block = _blocks[index];
        block.Insert(~block.BinarySearch(key), key);
        Count++;
        if (block.Count >= 2 * BLOCK_SIZE)
        {
            _blocks.Insert(index + 1, block.GetRange(BLOCK_SIZE, block.Count - BLOCK_SIZE));
            block.RemoveRange(BLOCK_SIZE, block.Count - BLOCK_SIZE);
        }
    }

    /// <summary>Removes a key that is present.</summary>
    public void Remove(RankKey key)
    {
        var index = BlockOf(key, out _);
        var block = _blocks[index];
        block.RemoveAt(block.BinarySearch(key));
        Count--;
        if (block.Count == 0)
        {
            _blocks.RemoveAt(index);
        }
    }

    /// <summary>The 1-based rank of a key that is present.</summary>
    public int RankOf(RankKey key)
    {
        var block = _blocks[BlockOf(key, out var before)];
        return before + block.BinarySearch(key) + 1;
    }

    /// <summary>Up to count keys from the 0-based offset on, in rank order.</summary>
    public List<RankKey> Range(int offset, int count)
    {
        var keys = new List<RankKey>(Math.Max(0, Math.Min(count, Count - offset)));
        foreach (var block in _blocks)
        {
            if (keys.Count == count)
            {
                break;
            }
            if (offset >= block.Count)
            {
                offset -= block.Count;
                continue;
            }
            var take = Math.Min(block.Count - offset, count - keys.Count);
            keys.AddRange(block.GetRange(offset, take));
            offset = 0;
        }
        return keys;
    }

    // The first block whose last key is not before this one (or the last block), and how many keys come before it.
    private int BlockOf(RankKey key, out int before)
    {
        before = 0;
        for (var i = 0; i < _blocks.Count - 1; i++)
        {
            var block = _blocks[i];
            if (block.Count > 0 && block[^1].CompareTo(key) >= 0)
            {
                return i;
            }
            before += block.Count;
        }
        return _blocks.Count - 1;
    }
}
