/*
 * Plays the battle demo scene headless and checks chasing, shooting, camera limits, unloading and
 * player control frame by frame. Each test boots its own BattleDemoRun, drives it through the
 * host's steps and simulated input, and reads the soldier, his agent and his animation tracks
 * directly. Track 0 carries the body animation and track 1 the shooting. Bounds are in world units
 * and in seconds counted as frames, with some room for timing, so tuning the demo's speeds or
 * distances can call for new limits here.
 */
using System.Numerics;
using HordeSquad.Engine.Cameras;
using HordeSquad.Engine.Input;
using HordeSquad.Engine.Rendering;
using HordeSquad.Engine.Scenes;
using HordeSquad.Game.Dev;
using HordeSquad.Tests.Support;

namespace HordeSquad.Game.Tests.Data;

public sealed class BattleDemoSceneTests
{
    /// <summary>
    /// Turns frame counts into seconds; the time limits below hold only while the host steps at
    /// this rate.
    /// </summary>
    private const int Fps = 60;

    [Fact]
    public void The_soldier_runs_round_the_wall_and_keeps_up_with_the_moving_target_never_entering_a_wall()
    {
        using var run = new BattleDemoRun();
        var soldier = run.Soldier;
        var grid = soldier.Graph!.Grid!;
        // The target starts on the far side of the first wall: a straight run would go through it.
        Assert.False(grid.LineOfSight(run.SoldierAt, run.TargetAt));
        var route = BattleDemoScene.TargetRoute;
        // Sight between neighbouring route points shows that the target never needs to pass a
        // wall, so only the soldier has to find a way round.
        for (var i = 1; i < route.Count; i++) Assert.True(grid.LineOfSight(route[i - 1], route[i]), $"the target's leg {i} crosses a wall");

        // Stays null until he first comes within half a unit of his chase distance. Only later
        // frames feed worstAfterCatch, so the long opening gap does not count as falling behind.
        float? caughtAt = null;
        var worstAfterCatch = 0f;
        var runningFrames = 0;
        for (var frame = 1; frame <= Fps * 25; frame++)
        {
            run.Host.Step();
            var p = run.SoldierAt;
            Assert.True(grid.IsWalkable(p), $"frame {frame}: soldier on a blocked cell at {p}");
            foreach (var wall in BattleDemoScene.Walls) Assert.False(wall.Contains(p), $"frame {frame}: soldier inside wall {wall} at {p}");

            var distance = Vector2.Distance(p, run.TargetAt);
            if (caughtAt is null && distance <= soldier.ChaseDistance + 0.5f) caughtAt = frame / (float)Fps;
            else if (caughtAt is not null) worstAfterCatch = Math.Max(worstAfterCatch, distance);

            var v = soldier.Agent!.velocity;
            var body = soldier.Rig!.AnimationState!.GetCurrent(0)!.AnimationName;
            // Speeds above zero and up to 1 match neither branch, which leaves the animation free
            // while he starts or stops.
            if (v.Length() > 1f)
            {
                runningFrames++;
                Assert.True(body is "run_leg" or "runback_leg", $"frame {frame}: moving at {v} but playing {body}");
                // Only a shooter may look away from where he runs.
                if (!soldier.IsShooting && MathF.Abs(v.X) > 0.5f) Assert.Equal(v.X < 0f, soldier.FacingLeft);
            }
            else if (v == Vector2.Zero) Assert.Equal("idle", body);
        }

        Assert.NotNull(caughtAt);
        // The lower bound matters too: a catch within the first second would mean he never had to
        // run round the wall.
        Assert.InRange(caughtAt!.Value, 1f, 12f);
        Assert.True(worstAfterCatch < 5f, $"fell {worstAfterCatch:0.0} units behind after catching up");
        Assert.True(runningFrames > Fps * 3);
        Assert.True(soldier.ShotsFired > 10, $"only {soldier.ShotsFired} shots");
    }

    [Fact]
    public void At_a_standing_target_he_idles_faces_it_and_fires_with_a_flash_at_the_muzzle()
    {
        using var run = new BattleDemoRun();
        var soldier = run.Soldier;
        var shuttle = run.Host.Do(() => soldier.target!.gameObject.GetComponent<BattleDemoShuttle>())!;
        // Stopped before any waiting, so the destination stays put and he can arrive.
        shuttle.speed = 0f;
        run.Host.Until("soldier.Agent!.ReachedDestination", () => soldier.Agent!.ReachedDestination, Fps * 20);
        run.Host.StepSeconds(0.5f);

        // He may have fired on the way here, so only the difference over the next second is
        // judged.
        var before = soldier.ShotsFired;
        var flashTexture = soldier.Flash!.sprite!.texture;
        var flashFrames = 0;
        for (var frame = 0; frame < Fps; frame++)
        {
            run.Host.Step();
            if (!soldier.Flash.enabled) continue;
            flashFrames++;
            // An enabled flash is not enough: a quad with its texture must be among that frame's
            // draw calls.
            Assert.Contains(run.Host.Draw.LastFrame, d => d.Kind == DrawKind.Quad && ReferenceEquals(d.Texture, flashTexture));
            Assert.True(Vector2.Distance(BattleDemoRun.Flat(soldier.Flash.transform.position), run.SoldierAt) < 1.5f);
        }

        Assert.Equal("idle", soldier.Rig!.AnimationState!.GetCurrent(0)!.AnimationName);
        // Shooting plays on its own track over the idle body, so both names hold at the same time.
        Assert.Equal("shoot", soldier.Rig.AnimationState.GetCurrent(1)!.AnimationName);
        Assert.Equal(run.TargetAt.X < run.SoldierAt.X, soldier.FacingLeft);
        // A 0.3 s shot loop over one second, each shot flashing for a few frames and then gone.
        Assert.InRange(soldier.ShotsFired - before, 3, 4);
        // One second holds 1 / 0.3 = 3.3 shot loops, so three or four shots, depending on where
        // the loop stood. Each may show its flash for at most five frames, 20 in all.
        Assert.InRange(flashFrames, 3, 4 * 5);
        Assert.True(flashFrames < Fps / 2);
    }

    [Fact]
    public void The_camera_follows_him_and_never_shows_past_the_map_edge()
    {
        using var run = new BattleDemoRun();
        var soldier = run.Soldier;
        var map = BattleDemoScene.MapBounds;
        var start = run.CameraAt;

        // The view reaches half its size to each side of the camera, and all four edges must lie
        // on the map, give or take a thousandth for rounding.
        void CheckView(string when)
        {
            var c = run.CameraAt;
            var h = run.HalfView;
            Assert.True(c.X - h.X >= map.xMin - 1e-3f && c.X + h.X <= map.xMax + 1e-3f && c.Y - h.Y >= map.yMin - 1e-3f && c.Y + h.Y <= map.yMax + 1e-3f,
                $"{when}: view centred on {c} (half {h}) leaves the map");
        }

        for (var frame = 0; frame < Fps * 4; frame++)
        {
            run.Host.Step();
            CheckView($"frame {frame}");
            // Away from the edges the view trails the soldier by well under a unit.
            var wanted = run.SoldierAt + new Vector2(0f, 0.6f);
            // The aim point sits 0.6 above the soldier. The check relies on the first four seconds
            // of the chase staying clear of the map edges, where the camera would have to lag
            // behind.
            Assert.True(Vector2.Distance(run.CameraAt, wanted) < 1f, $"frame {frame}: camera {run.CameraAt}, soldier {run.SoldierAt}");
        }
        // Without this, a camera that never moved could pass if he stayed near his start.
        Assert.True(Vector2.Distance(run.CameraAt, start) > 3f, "the camera stayed where it began");

        // In a corner the view stops at the map's edges instead of centring on him.
        run.Host.Do(() =>
        {
            // The target is stopped and placed near the same corner, so the chase does not lead
            // him away from it while the camera settles.
            run.Soldier.target!.gameObject.GetComponent<BattleDemoShuttle>()!.speed = 0f;
            run.Soldier.target.position = new Vector3(map.xMin + 1.5f, map.yMin + 1.5f, 0f);
            soldier.Agent!.Teleport(new Vector2(map.xMin + 0.5f, map.yMin + 0.5f));
        });
        for (var frame = 0; frame < Fps * 2; frame++)
        {
            run.Host.Step();
            CheckView($"corner frame {frame}");
        }
        // The lowest centre that keeps the view on the map. With a map minimum of (-10, -10) and a
        // half view of (4.5, 8) it would be (-5.5, -2).
        var corner = map.min + run.HalfView;
        Assert.True(Vector2.Distance(run.CameraAt, corner) < 0.05f, $"camera {run.CameraAt}, expected {corner}");
    }

    [Fact]
    public void Unloading_the_demo_takes_its_camera_brain_off_the_main_camera()
    {
        using var run = new BattleDemoRun();
        run.Host.Step();
        // Shows that the brain was there to begin with; otherwise its absence at the end would
        // prove nothing.
        Assert.NotNull(run.Camera.gameObject.GetComponent<CameraBrain>());
        run.Host.Do(() => SceneManager.UnloadSceneAsync(BattleDemoScene.Name));
        run.Host.Until("SceneManager.GetSceneByName(BattleDemoScene.Name) is null", () => SceneManager.GetSceneByName(BattleDemoScene.Name) is null, 10);
        run.Host.Step();
        // The camera must outlive the demo scene and lose only the component the demo gave it.
        Assert.True(run.Camera.IsAlive);
        Assert.Null(run.Camera.gameObject.GetComponent<CameraBrain>());
    }

    public static TheoryData<string, float, float> Pushes() => new()
    {
        { "stick", -1f, 0f },
        { "stick", 0f, -1f },
        { "keys", -1f, 0f },
        { "keys", 0f, -1f },
    };

    [Theory]
    [MemberData(nameof(Pushes))]
    public void Holding_the_move_stick_or_the_keys_steers_him_away_from_the_chase(string how, float dx, float dy)
    {
        using var run = new BattleDemoRun();
        var soldier = run.Soldier;
        var push = new Vector2(dx, dy);
        // Knows only left and down: any push without a negative x presses S, so a row for right or
        // up needs more keys here.
        var key = dx < 0 ? Key.A : Key.S;
        var start = run.SoldierAt;
        if (how == "stick")
        {
            var centre = run.StickCentre(soldier.MoveStick!);
            // The press lands on the stick's centre and gets a frame of its own before the drag,
            // so the stick sees a press followed by a move.
            run.Host.Input.PointerDown(centre);
            run.Host.Step();
            // Screen pixels run down; a full push is past the rim.
            run.Host.Input.MovePointer(centre + new Vector2(dx, -dy) * 150f);
        }
        else run.Host.Input.Press(key);
        run.Host.StepSeconds(0.8f);

        Assert.True(soldier.IsSteered);
        var moved = run.SoldierAt - start;
        // The push has length 1, so the dot product is the distance covered along it, and the
        // cross product below is the sideways drift. Pushing (-1, 0) and moving (-3, 0.2) gives 3
        // and 0.2.
        Assert.True(Vector2.Dot(moved, push) > 2.5f, $"{how} pushed {push} but he moved {moved}");
        Assert.True(MathF.Abs(moved.X * push.Y - moved.Y * push.X) < 0.5f, $"{how} pushed {push} but he drifted: {moved}");
        Assert.Equal("run_leg", soldier.Rig!.AnimationState!.GetCurrent(0)!.AnimationName);

        // Letting go hands him back to the chase.
        if (how == "stick") run.Host.Input.PointerUp();
        else run.Host.Input.Release(key);
        run.Host.StepSeconds(0.5f);
        Assert.Equal(Vector2.Zero, soldier.MoveStick!.Direction);
        Assert.False(soldier.IsSteered);
        Assert.Same(soldier.target, soldier.Agent!.target);
        // Both distances use the target's present place, so its own movement cannot pass for
        // progress: he must be nearer than the spot where he was let go.
        Assert.True(Vector2.Distance(run.SoldierAt, run.TargetAt) < Vector2.Distance(start + moved, run.TargetAt));
    }

    [Fact]
    public void The_aim_stick_turns_him_and_fires_with_nothing_in_sight()
    {
        using var run = new BattleDemoRun();
        var soldier = run.Soldier;
        run.Host.StepSeconds(0.3f);
        // The target is behind the wall, out of sight: no shooting of his own accord.
        Assert.False(soldier.IsShooting);
        // Taken while he holds fire, so the shots counted later come from the aim stick.
        var before = soldier.ShotsFired;

        var centre = run.StickCentre(soldier.AimStick!);
        run.Host.Input.PointerDown(centre);
        run.Host.Step();
        run.Host.Input.MovePointer(centre + new Vector2(-150f, 0f));
        run.Host.StepSeconds(1f);

        Assert.True(soldier.IsShooting);
        Assert.True(soldier.FacingLeft);
        // Shots come 0.3 s apart, so a full second of aiming leaves room for at least three.
        Assert.True(soldier.ShotsFired - before >= 3);
        Assert.True(soldier.Flash!.transform.position.X < run.SoldierAt.X, "the flash is not on his left");
        run.Host.Input.PointerUp();
        run.Host.StepSeconds(0.3f);
        // Checked 0.3 s after release, with the target not chased into view: letting go of the
        // stick must end the firing.
        Assert.False(soldier.IsShooting);
    }
}
