/*
 * Checks that settings reached through static members belong to a HeadlessHost run, so runs alive
 * side by side or one after another do not see each other's values. Two tests assign BattleSeams
 * delegates inside one run and look at them from another. The third sets the clock through one
 * static member and reads it back through the others.
 */
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Platform;
using HordeSquad.Game.Battle;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Converters;
using HordeSquad.Game.Data;
using HordeSquad.Game.Services.Ads;

namespace HordeSquad.Game.Tests.Core;

/// <summary>Each run keeps its own wiring and run-scoped state, and reads one clock.</summary>
public sealed class RunOwnershipTests
{
    [Fact]
    public void Two_runs_stepped_in_turn_each_keep_their_own_wiring()
    {
        using var a = new HeadlessHost();
        using var b = new HeadlessHost();
        var played = new List<string>();
        a.Do(() => BattleSeams.PlaySound = n => played.Add("a:" + n));
        // Both handlers are in place before either run plays a sound, so one shared delegate would
        // record "b:shot" twice.
        b.Do(() => BattleSeams.PlaySound = n => played.Add("b:" + n));
        a.Step();
        b.Step();
        a.Do(() => BattleSeams.Play("shot"));
        b.Do(() => BattleSeams.Play("shot"));

        Assert.Equal(new[] { "a:shot", "b:shot" }, played);
        Assert.NotSame(a.Do(() => GameWiring.Current), b.Do(() => GameWiring.Current));
    }

    [Fact]
    public void A_new_run_starts_from_fresh_wiring()
    {
        // The run is disposed with its delegate still assigned, so a value that leaked would show
        // up as non-null below.
        using (var first = new HeadlessHost()) first.Do(() => BattleSeams.StartTeleport = _ => { });
        using var second = new HeadlessHost();
        Assert.Null(second.Do(() => BattleSeams.StartTeleport));
    }

    [Fact]
    public void The_converters_the_save_log_the_ad_layer_and_the_boot_read_the_one_clock_a_test_sets_once()
    {
        using var host = new HeadlessHost();
        var noon = new DateTime(2026, 2, 3, 12, 0, 0, DateTimeKind.Local);
        // With no clock set, the converters read DateTime.MinValue and the boot has no clock
        // object.
        Assert.Equal(DateTime.MinValue, DateTimeConverter.localNow());
        Assert.Null(GameServices.BootClock);

        // Assigned outside host.Do, yet it must be seen both outside and inside the run.
        DateTimeConverter.localNow = () => noon;

        Assert.Equal(noon, FileExtend.localNow());
        Assert.Equal(noon, host.Do(() => AdsManager.Clock.LocalNow));
        Assert.Equal(noon, GameServices.BootClock!.LocalNow);

        var clock = new FakeClock(new DateTime(2026, 5, 6, 7, 8, 9, DateTimeKind.Utc));
        // The same link in the other direction: the ad layer's clock replaces the lambda for the
        // converters and the platform services.
        host.Do(() => AdsManager.Clock = clock);
        Assert.Equal(clock.LocalNow, DateTimeConverter.localNow());
        Assert.Same(clock, PlatformServices.Current.Clock);

        // Putting back what was read restores the clock without the doors reading each other in a loop.
        var before = DateTimeConverter.localNow;
        DateTimeConverter.localNow = before;
        Assert.Equal(clock.LocalNow, FileExtend.localNow());
    }
}
