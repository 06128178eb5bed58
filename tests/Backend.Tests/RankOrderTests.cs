/*
 * Checks RankOrder against a plain list that receives the same random additions and removals. The
 * list is sorted only at the end, then count, full order, ranks and pages are compared. The fixed
 * seed makes a failure repeatable.
 */
namespace Pellowick.Backend.Tests;

public sealed class RankOrderTests
{
    [Fact]
    public void RanksAndPagesMatchASortedListThroughBlockSplitsAndRemovals()
    {
        var random = new Random(5);
        var reference = new List<RankKey>();
        var order = new RankOrder();
        // The first part takes only 50 values, -49 to 0, so about 60 keys share each one and the
        // order among ties is tested too.
        var initial = Enumerable.Range(0, 3000).Select(i => new RankKey(-random.Next(50), i, i)).ToList();
        order.Fill([.. initial]);
        reference.AddRange(initial);
        long reached = initial.Count;

        for (var step = 0; step < 12000; step++)
        {
            if (reference.Count > 0 && random.Next(3) == 0)
            {
                var gone = reference[random.Next(reference.Count)];
                reference.Remove(gone);
                order.Remove(gone);
            }
            else
            {
                // Counting on from 3000 keeps each key distinct, so removing one from the list
                // cannot hit a twin.
                var key = new RankKey(-random.Next(50), ++reached, reached);
                reference.Add(key);
                order.Add(key);
            }
        }

        reference.Sort();
        Assert.Equal(reference.Count, order.Count);
        Assert.Equal(reference, order.Range(0, reference.Count));
        foreach (var index in Enumerable.Range(0, 40).Select(_ => random.Next(reference.Count)))
        {
            // Ranks count from 1 while list indexes count from 0.
            Assert.Equal(index + 1, order.RankOf(reference[index]));
            Assert.Equal(reference.Skip(index).Take(50), order.Range(index, 50));
        }
        // A page that starts exactly at the end is empty, not an error.
        Assert.Empty(order.Range(reference.Count, 50));
    }
}
