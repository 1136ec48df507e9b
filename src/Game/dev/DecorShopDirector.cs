using System.Collections;
using HordeSquad.Engine.Core;
using HordeSquad.Game.Core;
using HordeSquad.Game.Data;
using HordeSquad.Game.Meta.Room;
using HordeSquad.Game.UI.Coins;

namespace HordeSquad.Game.Dev;

/// <summary>Gives the developer scene a profile with coins and opens the shop on the window tab as a room button would.</summary>
public sealed class DecorShopDirector : Behaviour
{
    /// <summary>The room whose shop button is pressed.</summary>
    public RoomDecorManager? room;

    /// <inheritdoc />
    protected override void Start() => StartCoroutine(Open());

    // One frame first: the screens have run their own first-frame step (which hides them).
    private IEnumerator Open()
    {
        yield return null;
        DataManager.gameData ??= new GameData { user = new UserData { tutStep = 11, level = 4 } };
        CoinManager.Add(DecorShopScene.Coins - CoinManager.totalCoin);
        room?.Ins_BtnShopClick(DecorKinds.Window);
    }
}
