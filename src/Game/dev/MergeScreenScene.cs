using HordeSquad.Game.UI.Layout;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Rendering;
using HordeSquad.Engine.UI;
using HordeSquad.Game.Content;
using HordeSquad.Game.Data;
using HordeSquad.Game.Data.Catalogues;
using HordeSquad.Game.Data.Roster;
using HordeSquad.Game.Meta;
using HordeSquad.Game.Meta.Tutorial;
using HordeSquad.Game.Meta.Weapons;
using HordeSquad.Game.UI;
using HordeSquad.Game.UI.Coins;

namespace HordeSquad.Game.Dev;

/// <summary>
/// Developer scenes for the merge screen: the screen over the board with a demo roster past the
/// tutorial; the merge lesson (step 9) with the hand moving from tile 0 to tile 1; and the weapon
/// screen. The demo profile lives in memory only and is never saved, so the player's save is untouched.
/// </summary>
public static class MergeScreenScene
{
    /// <summary>The merge screen over the board.</summary>
    public const string Name = "dev_MergeScreen";
    /// <summary>The merge lesson with the board's hand.</summary>
    public const string LessonName = "dev_MergeLesson";
    /// <summary>The weapon screen.</summary>
    public const string WeaponName = "dev_WeaponScreen";

    /// <summary>Coins of the demo profile.</summary>
    public const int Coins = 120;

    /// <summary>The demo roster past the tutorial: (weapon type, tier).</summary>
    public static readonly (WpType Type, int Tier)[] Units =
    {
        (WpType.Pistol, 2), (WpType.Shotgun, 3), (WpType.Katana, 2), (WpType.Pistol, 2), (WpType.Bow, 1), (WpType.Knife, 1),
    };

    /// <summary>Registers the three scenes.</summary>
    public static void Register()
    {
        Engine.Scenes.SceneManager.RegisterScene(Name, _ => Build(11));
        Engine.Scenes.SceneManager.RegisterScene(LessonName, _ => Build(9));
        Engine.Scenes.SceneManager.RegisterScene(WeaponName, _ => BuildWeapons());
    }

    private static RectTransform Profile(int tutStep, (WpType Type, int Tier)[] units)
    {
        if (DataManager.instance is { } data) (data.saveOnPause, data.saveOnQuit) = (false, false);
        DataManager.WeaponAsset ??= DataManager.instance?.weaponAsset;
        DataManager.gameData = new GameData { user = new UserData { tutStep = tutStep, coin = Coins } };
        var roster = new TeamFormationDataAsset();
        DataManager.TeamFormationAsset = roster;
        foreach (var (type, tier) in units)
            if (DataManager.UnitDefinitionAsset?.GetDefinition(type, tier) is { } d) roster.GenerateNewUnit(d);
        var root = RootCanvas.NewUIRoot();
        CoinCounterView.Build(UiKit.Rect(root, "Coin Bar", new Rect(0, 0, 1080, 1920)), CoinCounterView.TopRect);
        return root;
    }

    private static void Build(int tutStep)
    {
        var lesson = tutStep == 9;
        var root = Profile(tutStep, lesson ? new[] { (WpType.Pistol, 1), (WpType.Pistol, 1), (WpType.Katana, 1), (WpType.Katana, 1) } : Units);
        MergeBoardView.Build();
        MergeScreenView.Build(root, ContentRegistry.Sprites);
        TutorialOverlays.Build(root, ContentRegistry.Sprites);
        new GameObject(nameof(MergeScreenDirector)).AddComponent<MergeScreenDirector>().tutStep = tutStep;
    }

    private static void BuildWeapons()
    {
        var root = Profile(11, Units);
        WeaponScreenView.Build(root, ContentRegistry.Sprites);
        new GameObject(nameof(MergeScreenDirector)).AddComponent<MergeScreenDirector>().weapons = true;
    }
}
