using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Diagnostics;
using HordeSquad.Engine.Hosting;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Anim;
using HordeSquad.Game.Core.Events;
using HordeSquad.Game.Data;
using HordeSquad.Game.Data.Roster;
using HordeSquad.Game.Meta;
using HordeSquad.Game.Tests.Data;
using HordeSquad.Game.Tests.UI;
using HordeSquad.Game.UI.Audio;
using HordeSquad.Tests.Support;

namespace HordeSquad.Game.Tests.Meta;

/// <summary>
/// The merge board on a headless host: shipped catalogues and sounds, a profile and roster the test
/// fills, the state holder, and the board built the way the home scene builds it. It records the bus
/// events of the board, the sounds started and the saves written.
/// </summary>
internal sealed class BoardRig : IDisposable
{
    private readonly ShippedResources resources = new();
    private readonly DataFolderScope folder = new();

    public BoardRig(int slots = 10, int tutStep = 11, int coins = 1000, params (WpType Type, int Tier, int Tile)[] units)
    {
        Audio = new AudioRig();
        Host.Do(() =>
        {
            var sound = new GameObject("SoundManager");
            sound.SetActive(false);
            sound.AddComponent<SoundManager>().loadAllSoundsAtStart = false;
            sound.SetActive(true);
            new GameObject(nameof(GameStateManager)).AddComponent<GameStateManager>();
            new GameObject(nameof(DataManager)).AddComponent<DataManager>();
            DataManager.WeaponAsset = DataManager.instance!.weaponAsset;
            DataManager.gameData = new GameData { user = new UserData { currTeamSlot = slots, tutStep = tutStep, coin = coins } };
            DataManager.TeamFormationAsset = Roster;
            for (var i = 0; i < units.Length; i++) Roster.allUnits.Add(Unit("u" + i, units[i].Type, units[i].Tier, units[i].Tile));
            foreach (var id in Watched)
            {
                var e = id;
                EventDispatcher.Instance!.RegisterListener((int)e, p => Posts.Add((e, p, Engine.Timing.Time.frameCount)), DispatcherType.Late);
            }
            TeamFormationDataAsset.UnitDeleted += u => Deleted.Add(u.id ?? string.Empty);
            var root = Game.UI.RootCanvas.NewUIRoot();
            Game.UI.RootCanvas.BuildToast(root, Game.Content.ContentRegistry.Sprites);
        });
    }

    /// <summary>Events recorded, in order, with their payload and frame.</summary>
    public static readonly EventID[] Watched =
    {
        EventID.OnSelectNoneUnitUI, EventID.OnUpdateMergeUI, EventID.OnMergeBoardBusy, EventID.OnStopDragInUnit,
        EventID.OnNewTeamSlotUnlocked, EventID.OnShowTutStep,
    };

    public AudioRig Audio { get; }
    public HeadlessHost Host => Audio.Host;
    public LogCapture Log { get; } = new();
    public TeamFormationDataAsset Roster { get; } = new();
    public List<(EventID Id, object? Param, int Frame)> Posts { get; } = new();
    public List<string> Deleted { get; } = new();
    public MergeBoardController Board { get; private set; } = null!;

    public static UnitDatum Unit(string id, WpType type, int tier, int tile) => new()
    {
        id = id, wpType = type, tier = tier, formationIndex = tile, inForation = true,
        atkType = type is WpType.BoxingGloves or WpType.Katana or WpType.Knife or WpType.Swatter or WpType.Trident ? AttackType.Melee : AttackType.Range,
    };

    /// <summary>Builds the board and, unless told not to, steps until its tiles are all there.</summary>
    public MergeBoardController Build(bool wait = true)
    {
        Board = Host.Do(() => MergeBoardView.Build());
        if (wait) Host.Until("the board never finished building its tiles", () => !Board.isBusy && Board.unitsOnGrid.Count == 20, 60);
        return Board;
    }

    public MergeTile Tile(int i) => Board.unitsOnGrid[i];

    public UserData User => DataManager.UserData!;

    public int Saves => Log.Count("SaveData in", LogLevel.Info);

    public int Count(EventID id) => Posts.Count(p => p.Id == id);

    /// <summary>The toast's message now (empty when none showed).</summary>
    public string Toast => Host.Do(() => Game.UI.UIToast.instance?.message?.text ?? string.Empty);

    public string[] TakeSounds() => Audio.TakeStarted();

    /// <summary>Screen pixels of a world point through the board camera.</summary>
    public Vector2 Screen(Vector3 world) => Host.Do(() =>
    {
        var s = Board.cam!.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    });

    /// <summary>Screen pixels of tile <paramref name="i"/>'s centre.</summary>
    public Vector2 TileScreen(int i) => Screen(Host.Do(() => Tile(i).transform.position));

    /// <summary>Presses on tile <paramref name="from"/>, drags to tile <paramref name="to"/> (or a world point), waits <paramref name="holdSeconds"/> and releases; then lets the drop settle.</summary>
    public void Drag(int from, Vector2 toScreen, float holdSeconds = 0.3f)
    {
        var start = TileScreen(from);
        Host.Input.PointerDown(start);
        Host.Step();
        Host.Input.MovePointer(Vector2.Lerp(start, toScreen, 0.5f));
        Host.Step();
        Host.Input.MovePointer(toScreen);
        Host.StepSeconds(holdSeconds);
        Host.Input.PointerUp(toScreen);
        Host.Step();
    }

    public void Tap(Vector2 screen)
    {
        Host.Input.PointerDown(screen);
        Host.Step();
        Host.Input.PointerUp(screen);
        Host.Step();
    }

    public void Dispose()
    {
        Host.Do(() =>
        {
            DataManager.gameData = null;
            DataManager.TeamFormationAsset = null;
        });
        Audio.Dispose();
        Log.Dispose();
        resources.Dispose();
        folder.Dispose();
    }
}
