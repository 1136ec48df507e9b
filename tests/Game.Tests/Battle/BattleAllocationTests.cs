/*
 * Measures managed allocations on battle paths that run every frame and requires exactly zero
 * bytes once they are warm. Each test builds a rig, repeats the work until pools and buffers have
 * grown, reads the current thread's allocation counter, repeats the work and reads the counter
 * again. The small behaviours nested here create load or read input from inside the engine's own
 * update. Anything added between the two readings counts against the result.
 */
using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Input;
using HordeSquad.Game.Battle;
using HordeSquad.Game.Battle.Controls;
using HordeSquad.Game.Battle.Effects;
using HordeSquad.Game.Battle.Library;
using HordeSquad.Game.Battle.Projectiles;
using HordeSquad.Game.Battle.Units;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Events;
using HordeSquad.Game.Data;

namespace HordeSquad.Game.Tests.Battle;

public class BattleAllocationTests
{
    /// <summary>Fires one shot a frame at a line of enemies and hits every unit each frame.</summary>
    private sealed class Gunner : Behaviour
    {
        public Bullet? Shot;
        public List<UnitControllerBase> Targets = new();
        /// <summary>
        /// Number of shots so far, used to pick the next lane.
        /// </summary>
        private int n;

        protected override void Update()
        {
            if (Shot is null) return;
            // Cycles through heights -5 to 4, the rows where the ten near enemies stand; the
            // eleventh shot starts again at -5.
            var lane = (n++ % 10) - 5f;
            var b = BattlePools.Spawn(Shot, new Vector3(0f, lane, 0f));
            b.Init(BulletCollisionType.Stop, BulletAffect.MonoDamage, WpType.Pistol, Vector2.UnitX, 30f, 1f, 10f, 1f, 1);
            // Every hit re-arms the unit's HP-bar hide.
            foreach (var t in Targets) t.TakeDamageHandle(0.001f);
        }
    }

    [Fact]
    public void A_warm_fight_of_shots_hits_sparks_and_hp_bars_allocates_nothing()
    {
        using var rig = new BattleRig();
        var units = new List<UnitControllerBase>();
        // Ten enemies stand in the firing lanes at x = 4. The 200 others at y = 50 are out of the
        // shots' path, but the gunner still damages them directly, which keeps many HP bars busy.
        for (var i = 0; i < 10; i++) units.Add(rig.Unit("Enemy", new Vector2(4f, i - 5f), maxHp: 1000f, id: "z" + i));
        for (var i = 0; i < 200; i++) units.Add(rig.Unit("Enemy", new Vector2(50f + i, 50f), maxHp: 1000f, id: "far" + i));
        rig.Host.Do(() =>
        {
            var m = new GameObject("EffectManager").AddComponent<EffectManager>();
            EffectLibrary.Fill(m);
            var g = new GameObject("gunner").AddComponent<Gunner>();
            g.Shot = BulletLibrary.Get(WpType.Pistol, 1);
            g.Targets = units;
        });
        // One snapshot is reused and the runtime is ticked directly, so the loop creates nothing
        // of its own that would be counted.
        var input = new InputSnapshot();
        void Frames(int count)
        {
            for (var i = 0; i < count; i++) rig.Host.Runtime.Tick(1f / 60f, input);
        }
        // Four seconds of warm-up let first-time work happen before the counter is read.
        Frames(240);
        // This counter covers the current thread only, so the measured work has to run on the
        // thread that reads it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames(120);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // Proves that bullets landed: direct hits of 0.001 a frame add up to only about 0.36 over
        // 360 frames, which alone would leave a unit above 999.
        Assert.True(units[0].Hp < 999f);
        Assert.True(allocated == 0, $"{allocated} bytes over 120 warm frames");
    }

    [Fact]
    public void Units_joining_and_leaving_a_crowded_bus_event_allocate_nothing_once_warm()
    {
        using var rig = new BattleRig();
        var units = new List<UnitControllerBase>();
        // A horde's worth of listeners on the buff events, as a thousand enemies register them.
        for (var i = 0; i < 1000; i++) units.Add(rig.Unit("Enemy", new Vector2(i % 40, i / 40), id: "z" + i));
        var allocated = rig.Host.Do(() =>
        {
            // One round takes every seventh unit, from index 0 to 994, which makes 143 leaves and
            // joins. It then posts an event, so the changed listener list is also walked.
            void Churn()
            {
                // Deaths and re-spawns: each unit leaves the bus on disable and joins again on enable.
                for (var i = 0; i < units.Count; i += 7)
                {
                    units[i].gameObject.SetActive(false);
                    units[i].gameObject.SetActive(true);
                }
                EventDispatcher.Instance!.PostEvent((int)EventID.OnBuffDeActive, null);
            }
            // The first round is left out of the measurement so that one-time growth does not
            // count.
            Churn();
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var k = 0; k < 20; k++) Churn();
            return GC.GetAllocatedBytesForCurrentThread() - before;
        });
        Assert.True(allocated == 0, $"{allocated} bytes over 20 rounds of 143 leaves and joins");
    }

    /// <summary>Reads the squad's sticks every frame, as the anchor and the units do.</summary>
    private sealed class StickReader : Behaviour
    {
        /// <summary>
        /// Running total of both sticks, kept so the test can tell that real input was read.
        /// </summary>
        public Vector2 Sum;

        protected override void Update() => Sum += QV_InputManager.MoveDir + QV_InputManager.LookatDir;
    }

    [Fact]
    public void Warm_frames_with_keys_held_and_the_sticks_read_allocate_nothing()
    {
        using var rig = new BattleRig();
        var reader = rig.Host.Do(() =>
        {
            new GameObject("Input").AddComponent<QV_InputManager>();
            return new GameObject("reader").AddComponent<StickReader>();
        });
        var input = new InputSnapshot();
        // The keys are set once and stay held in the snapshot for every tick, so the input does
        // not change during the measurement.
        input.KeysHeld.Add(Key.W);
        input.KeysHeld.Add(Key.D);
        input.KeysHeld.Add(Key.J);
        for (var i = 0; i < 60; i++) rig.Host.Runtime.Tick(1f / 60f, input);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 120; i++) rig.Host.Runtime.Tick(1f / 60f, input);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // If the held keys never reached the sticks the sum would stay zero, and the allocation
        // check would cover idle input only.
        Assert.True(rig.Host.Do(() => reader.Sum.Length()) > 0f);
        Assert.True(allocated == 0, $"{allocated} bytes over 120 warm frames");
    }
}
