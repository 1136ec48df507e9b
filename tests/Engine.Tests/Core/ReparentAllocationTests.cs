/*
 * Checks that moving an object with a child between two parents, and toggling it, allocates no
 * managed memory once warm.
 */
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Hosting;

namespace HordeSquad.Engine.Tests.Core;

public sealed class ReparentAllocationTests
{
    [Fact]
    public void Moving_an_object_with_children_between_parents_allocates_nothing_once_warm()
    {
        using var host = new HeadlessHost();
        host.Do(() =>
        {
            var a = new GameObject("a").transform;
            var b = new GameObject("b").transform;
            var item = new GameObject("item");
            new GameObject("child").transform.SetParent(item.transform, false);
            void Swap(int n)
            {
                for (var i = 0; i < n; i++)
                {
                    // Both loops have an even count, so warm-up ends under b and inactive, and the
                    // measured run begins with a real move to a.
                    item.transform.SetParent(i % 2 == 0 ? a : b, false);
                    item.SetActive(i % 2 == 0);
                }
            }
            Swap(20);
            var before = GC.GetAllocatedBytesForCurrentThread();
            Swap(200);
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.True(allocated == 0, $"{allocated} bytes over 200 moves");
        });
    }
}
