/*
 * Checks when Log.IsOn reports a level as on: when a sink would write it, or when something
 * listens to LineWritten. Each case goes through IsOnAlone, which installs the sinks and perhaps a
 * listener on a fresh thread, asks there and hands back the answer.
 */
using HordeSquad.Engine.Diagnostics;

namespace HordeSquad.Engine.Tests.Core;

public class LogIsOnTests
{
    // On a thread of its own with no flow handed down, so the sinks set here are that thread's alone and no
    // test running beside this one loses its capture.
    private static bool IsOnAlone(Func<ILogSink[]> sinks, bool listener, LogLevel level)
    {
        var on = false;
        // Without this the new thread would inherit the caller's execution context; disposing the
        // result restores the flow.
        using (ExecutionContext.SuppressFlow())
        {
            var thread = new Thread(() =>
            {
                Log.SetSinks(sinks());
                if (listener) Log.LineWritten += _ => { };
                on = Log.IsOn(level);
            });
            thread.Start();
            // Waiting for the thread ensures that on holds its answer before it is read.
            thread.Join();
        }
        return on;
    }

    [Theory]
    [InlineData("errors only", LogLevel.Error, false, LogLevel.Warning, false)]
    [InlineData("errors only, an error", LogLevel.Error, false, LogLevel.Error, true)]
    [InlineData("warnings and up", LogLevel.Warning, false, LogLevel.Warning, true)]
    [InlineData("errors only, but a line listener", LogLevel.Error, true, LogLevel.Warning, true)]
    public void A_line_is_on_when_a_sink_would_write_it_or_something_listens(string why, LogLevel consoleMinimum, bool listener, LogLevel level, bool expected)
    {
        Assert.True(expected == IsOnAlone(() => [new ConsoleLogSink { MinimumLevel = consoleMinimum }], listener, level), why);
    }

    [Fact]
    public void A_sink_that_keeps_every_line_turns_every_level_on_and_no_sink_turns_them_off()
    {
        // The console sink alone would refuse Info, so the true answer comes from the capture
        // sink.
        Assert.True(IsOnAlone(() => [new ConsoleLogSink { MinimumLevel = LogLevel.Error }, new CaptureLogSink()], false, LogLevel.Info));
        Assert.False(IsOnAlone(() => [], false, LogLevel.Error));
    }
}
