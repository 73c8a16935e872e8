/*
 * Checks SlotList, an ordered list that writes each item's place into a field of the item and
 * leaves holes when items are removed. The tests compare it with plain collections, through the
 * compact Items and through WithHoles, which shows the places as they are stored.
 */
namespace Taskiran.Platform.Tests.Objects;

public class SlotListTests
{
    private sealed class Item(int n)
    {
        public int N { get; } = n;

        /// <summary>
        /// The list writes this field through the ref delegate given to its constructor; -1 means
        /// the item is in no list.
        /// </summary>
        public int Slot = -1;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Removals_keep_the_order_and_every_item_knows_its_place(bool closeWhenHalfEmpty)
    {
        var list = new SlotList<Item>(static i => ref i.Slot, closeWhenHalfEmpty);
        var expected = new List<Item>();
        var random = new Random(4);
        for (var round = 0; round < 50; round++)
        {
            for (var k = 0; k < 20; k++)
            {
                var item = new Item(round * 100 + k);
                list.Add(item);
                expected.Add(item);
            }
            // About a third of the items go in each round. ToList fixes the choice first, because
            // the loop removes from expected while it runs.
            foreach (var gone in expected.Where(_ => random.Next(3) == 0).ToList())
            {
                Assert.True(list.Remove(gone));
                // A second removal must report false and leave the list alone, although the item's
                // Slot has already been cleared.
                Assert.False(list.Remove(gone));
                expected.Remove(gone);
                Assert.Equal(-1, gone.Slot);
            }
            Assert.Equal(expected.Count, list.Count);
        }

        Assert.Equal(expected.Select(i => i.N), list.Items.Select(i => i.N));
        for (var i = 0; i < list.Items.Count; i++) Assert.Equal(i, list.Items[i].Slot);
    }

    [Fact]
    public void A_list_that_is_never_read_does_not_grow_with_its_removals()
    {
        var list = new SlotList<Item>(static i => ref i.Slot);
        var live = new Queue<Item>();
        for (var i = 0; i < 100_000; i++)
        {
            var item = new Item(i);
            list.Add(item);
            live.Enqueue(item);
            if (live.Count > 50) list.Remove(live.Dequeue());
        }

        Assert.Equal(50, list.Count);
        // Read before Items, so the bound applies to the storage as the removals left it. With 50
        // live items, at most 110 places may remain after 100,000 additions.
        Assert.InRange(list.WithHoles.Count, 50, 2 * 50 + 10);
        Assert.Equal(live.Select(i => i.N), list.Items.Select(i => i.N));
    }

    [Fact]
    public void An_owner_that_keeps_places_fixed_sees_them_unchanged_until_it_closes_the_holes()
    {
        var list = new SlotList<Item>(static i => ref i.Slot, closeWhenHalfEmpty: false);
        var items = Enumerable.Range(0, 40).Select(n => new Item(n)).ToList();
        items.ForEach(list.Add);
        foreach (var gone in items.Take(35)) list.Remove(gone);
        // Only 5 of 40 places are filled by now, yet the holes stay because closing at half empty
        // is off. The new item goes behind place 39 and into none of the holes.
        list.Add(new Item(99));

        Assert.Equal(39, items[39].Slot);
        Assert.Same(items[39], list.WithHoles[39]);
        list.CloseHoles();
        // The five survivors, 35 to 39, move up to places 0 to 4, and the late item 99 follows at
        // place 5.
        Assert.Equal(4, items[39].Slot);
        Assert.Equal([35, 36, 37, 38, 39, 99], list.Items.Select(i => i.N));
    }
}
