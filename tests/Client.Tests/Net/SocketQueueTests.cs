/*
 * Tests the two containers beneath the socket client by themselves. The byte ring is compared step
 * by step with an ordinary queue, and the queue shared by threads is filled by several producers
 * while the test thread empties it.
 */
using Quillane.Client.Net.TcpNetwork;

namespace Quillane.Client.Tests.Net;

public class SocketQueueTests
{
    [Fact]
    public void The_ring_behaves_like_a_queue_of_one_byte_less_than_its_size()
    {
        // The argument 4 gives 16 slots, of which 15 can be filled. Lengths run from 0 to 17, so
        // some writes can never fit; a refused write must store nothing.
        var ring = new CircularBuffer(4);
        var model = new Queue<byte>();
        var random = new Random(1);
        for (int step = 0; step < 2000; step++)
        {
            var bytes = new byte[random.Next(18)];
            if (random.Next(2) == 0)
            {
                random.NextBytes(bytes);
                bool fits = model.Count + bytes.Length < 16;
                Assert.Equal(fits, ring.Write(bytes, 0, bytes.Length));
                Array.ForEach(fits ? bytes : [], model.Enqueue);
            }
            else if (ring.Read(bytes, bytes.Length))
            {
                Assert.All(bytes, read => Assert.Equal(model.Dequeue(), read));
            }
            Assert.Equal(model.Count, ring.GetStoredSize());
        }
    }

    [Fact]
    public void A_small_queue_loses_nothing_and_keeps_each_producers_order()
    {
        const int Producers = 3,
            Pushes = 2000;
        var queue = new LockFreeQueue<int[]>(2);
        foreach (int producer in Enumerable.Range(0, Producers))
            new Thread(() => Produce(producer)) { IsBackground = true }.Start();

        var expected = new int[Producers];
        for (int popped = 0; popped < Producers * Pushes; popped++)
        {
            int[]? element = null;
            Assert.True(SpinWait.SpinUntil(() => (element = queue.Pop()) is not null, TimeSpan.FromMinutes(1)));
            // Each producer numbers its own elements from 0, so a lost, doubled or overtaken
            // element breaks the count. The order between producers is left open.
            Assert.Equal(expected[element![0]]++, element[1]);
        }

        void Produce(int producer)
        {
            for (int n = 0; n < Pushes; n++)
                SpinWait.SpinUntil(() => queue.Push([producer, n]));
        }
    }
}
