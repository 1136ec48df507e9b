using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Web;
using HordeSquad.Game.Data;

namespace HordeSquad.Game.UI.Options;

/// <summary>
/// The ui's answers to what the data layer announces, so data never calls into the screens: the error toast for a
/// tampered coin balance, and the clean-up of the saved screenshot when a level starts loading. Once per run.
/// </summary>
internal static class DataAnswers
{
    private static readonly RunScoped<Installed> installed = new();

    /// <summary>Subscribes the answers unless this run has them already.</summary>
    public static void Install()
    {
        var run = installed.Value;
        if (run.Done) return;
        run.Done = true;
        UserData.OnCoinBalanceReset += () => UIToast.ShowError("Don't do that!");
        GameStatisticsManager.OnLevelInit += UIManager.DelScreenShot;
    }

    private sealed class Installed
    {
        public bool Done;
    }
}
