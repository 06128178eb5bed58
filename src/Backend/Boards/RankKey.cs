namespace Pellowick.Backend;

/// <summary>A board entry's place in rank order: by order value, then by when the score was reached (earlier first).</summary>
/// <param name="Order">The score, negated on a board where the highest ranks first.</param>
/// <param name="Reached">When the entry reached its score: a count that only grows, unique over all entries.</param>
/// <param name="PlayerId">The entry's player.</param>
internal readonly record struct RankKey(double Order, long Reached, long PlayerId) : IComparable<RankKey>
{
    /// <summary>Earlier in rank order is smaller.</summary>
    public int CompareTo(RankKey other)
    {
        var byOrder = Order.CompareTo(other.Order);
        return byOrder != 0 ? byOrder : Reached.CompareTo(other.Reached);
    }
}
