/*
 * Checks that the static settings of the file and web helpers last for one HeadlessHost run and no
 * longer. The first host sets a reachability probe, a progress listener and the decoders; once it
 * is disposed, a second host must find none of them.
 */
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Rendering;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Files;
using HordeSquad.Game.Core.Web;

namespace HordeSquad.Game.Tests.Core;

public class FileStateScopeTests
{
    [Fact]
    public void Reachability_progress_listeners_and_decoders_belong_to_the_run_that_set_them()
    {
        var heard = new List<float>();
        // The delegates are kept in locals so that Same and NotSame can compare the very instances
        // that were set.
        Func<NetworkReachability> carrier = () => NetworkReachability.ReachableViaCarrierDataNetwork;
        Func<byte[], Texture?> images = _ => null;
        Func<byte[], DecodedAudioClip?> sounds = _ => null;
        using (var first = new HeadlessHost())
        {
            first.Do(() =>
            {
                FileExtend.reachability = carrier;
                Assert.Equal("Mobile", FileExtend.NetworkType);
                FileExtend.OnProcessChanged += heard.Add;
                DownloadHandlerTexture.decoder = images;
                DownloadHandlerAudioClip.decoder = sounds;
                DownloadHandlerAudioClip.clipType = typeof(string);
                FileExtend.ReportProgress(0.5f);
            });
            Assert.Equal(new[] { 0.5f }, heard);
            // A separate Do call still sees the decoder, so the state belongs to the whole run and
            // not to a single call.
            Assert.Same(images, first.Do(() => DownloadHandlerTexture.decoder));
        }

        using var second = new HeadlessHost();
        second.Do(() =>
        {
            FileExtend.ReportProgress(0.75f);
            Assert.NotSame(carrier, FileExtend.reachability);
            // Reading NetworkType in the first run also stored a value here, so this too must be
            // back at its default.
            Assert.Equal(default, FileExtend.network);
            Assert.Null(DownloadHandlerTexture.decoder);
            Assert.Null(DownloadHandlerAudioClip.decoder);
            Assert.Null(DownloadHandlerAudioClip.clipType);
        });
        // The first run's listener is not reached from the next run.
        Assert.Equal(new[] { 0.5f }, heard);
    }
}
