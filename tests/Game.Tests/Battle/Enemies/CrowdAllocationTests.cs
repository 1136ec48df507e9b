using System.Numerics;
using HordeSquad.Engine.Input;
using HordeSquad.Engine.Rendering;
using HordeSquad.Game.Battle;
using HordeSquad.Game.Data;

namespace HordeSquad.Game.Tests.Battle.Enemies;

public class CrowdAllocationTests
{
    private sealed class DiscardSink : IDrawSink
    {
        public void BeginFrame(int width, int height, Color clear) { }
        public void DrawQuad(Texture texture, Rect source, Vector2 topLeft, Vector2 topRight, Vector2 bottomRight, Vector2 bottomLeft, Color tint) { }
        public void DrawTriangles(Texture texture, ReadOnlySpan<DrawVertex> vertices) { }
        public void DrawText(string text, string font, float sizePixels, Vector2 topLeft, Color color) { }
        public void PushClip(Rect screenRect) { }
        public void PopClip() { }
        public void EndFrame() { }
    }

    [Fact]
    public void A_warm_crowd_that_keeps_dying_and_coming_back_allocates_nothing_on_its_frames()
    {
        using var rig = new EnemyRig();
        rig.Ally(Vector2.Zero, hp: 1e9f);
        rig.Ally(new Vector2(-1f, 0f), hp: 1e9f);
        // An endless wave under a cap of 24: each death lets the next minion in from the entry points.
        var m = rig.Spawner(EnemyRig.Level(1, 400, Array.Empty<int>(), eMissionType.TimeAlive, cap: 24, delay: 0.05f), points: 3);
        rig.Host.Do(() => m.StartGame(false));
        // The rig notes every sound in a growing list; here they go nowhere, so only the game's own work is counted.
        rig.Host.Do(() => BattleSeams.PlaySound = static _ => { });
        var frame = 0;
        // Made once: the kill runs inside the measured frames. Every 12th frame the oldest active minion dies.
        Action kill = () =>
        {
            if (++frame % 12 != 0) return;
            foreach (var u in m.units)
            {
                if (!u.IsActive || u.IsDead) continue;
                u.TakeDamageHandle(1e6f);
                return;
            }
        };
        var sink = new DiscardSink();
        var input = new InputSnapshot();
        long Frames(int n)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < n; i++)
            {
                rig.Host.Runtime.RunOnMain(kill);
                rig.Host.Runtime.Tick(1f / 60f, input);
                rig.Host.Runtime.Render(sink, 1080, 1920);
            }
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
        // Long enough for the corpses, their views and the hit and death effects to fill their pools.
        Frames(900);
        var spawnedBefore = m.spawnUnitCount;
        var allocated = Frames(600);
        Assert.True(m.spawnUnitCount - spawnedBefore >= 40, $"only {m.spawnUnitCount - spawnedBefore} spawns in the measured frames");
        Assert.True(allocated == 0, $"{allocated} bytes over 600 warm frames of deaths and re-spawns");
    }
}
