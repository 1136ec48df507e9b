/*
 * Builds a tier-5 soldier rig for each weapon type, runs it in a headless host for one second, and
 * checks the last drawn frame and the count of shoot events. Camera, rig and both animation tracks
 * are set up in a single host call, so the whole second is spent animating.
 */
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Rendering;
using HordeSquad.Game.Content;
using HordeSquad.Game.Content.Art;
using HordeSquad.Game.Content.Rigs;

namespace HordeSquad.Game.Tests.Content.Rigs;

public sealed class SoldierRigsTests
{
    public static TheoryData<string> WeaponTypes()
    {
        var data = new TheoryData<string>();
        foreach (var t in ArtNames.WeaponTypes) data.Add(t);
        return data;
    }

    [Theory]
    [MemberData(nameof(WeaponTypes))]
    public void Every_weapon_type_rigs_its_painted_parts_and_shoots_on_the_event(string weaponType)
    {
        using var host = new HeadlessHost();
        var shots = 0;
        host.Do(() =>
        {
            new GameObject("cam").AddComponent<Camera>();
            var rig = SoldierRigs.Attach(new GameObject("soldier"), weaponType, 5);
            rig.AnimationState!.SetAnimation(0, "run_leg", true);
            // Track 1 shoots while track 0 runs; filtering by name keeps other events on the track
            // out of the count.
            rig.AnimationState.SetAnimation(1, "shoot", true).Event += (_, e) => { if (e.Name == "shoot") shots++; };
        });
        host.StepSeconds(1f);
        var quads = host.Draw.LastFrame.Where(d => d.Kind == DrawKind.Quad).ToArray();
        // body, head, two arms, two legs, weapon and the tier-5 aura
        Assert.Equal(8, quads.Length);
        var placeholder = ContentRegistry.Sprites.Placeholder.texture;
        Assert.DoesNotContain(quads, q => ReferenceEquals(q.Texture, placeholder));
        Assert.InRange(shots, 3, 4); // a 0.3 s loop over one second
    }
}
