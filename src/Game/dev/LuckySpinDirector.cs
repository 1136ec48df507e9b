using System.Collections;
using HordeSquad.Engine.Core;
using HordeSquad.Game.Core.Converters;
using HordeSquad.Game.Data;
using HordeSquad.Game.Meta;

namespace HordeSquad.Game.Dev;

/// <summary>Gives the developer scene a profile past the tutorial with a free spin on its way, and opens the wheel.</summary>
public sealed class LuckySpinDirector : Behaviour
{
    /// <summary>The screen to open.</summary>
    public LuckySpin? spin;

    /// <inheritdoc />
    protected override void Start() => StartCoroutine(Open());

    // One frame first: the screens have run their own first-frame step (which hides them).
    private IEnumerator Open()
    {
        yield return null;
        DataManager.gameData ??= new GameData { user = new UserData() };
        var user = DataManager.UserData!;
        user.tutStep = 11;
        user.remainSpinTime = LuckySpinScene.LeftWith;
        user.timeOnQuitSpinner = DateTimeConverter.localNow().AddSeconds(-LuckySpinScene.AwayFor);
        spin?.Show();
    }
}
