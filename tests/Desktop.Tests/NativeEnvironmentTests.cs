namespace HordeSquad.Desktop.Tests;

public class NativeEnvironmentTests
{
    [Fact]
    public void A_set_variable_reaches_the_c_library_that_sdl_reads()
    {
        // .NET keeps its own copy of the environment on Unix; setting only that copy would leave SDL on its defaults.
        var name = "HORDE_SQUAD_TEST_" + Environment.ProcessId;
        Assert.Null(HeadlessEnvironment.GetNative(name));
        HeadlessEnvironment.Set(name, "offscreen");
        Assert.Equal("offscreen", HeadlessEnvironment.GetNative(name));
        Assert.Equal("offscreen", Environment.GetEnvironmentVariable(name));
    }
}
