using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Rendering;
using HordeSquad.Game.Battle.Items;
using HordeSquad.Game.Battle.Teleport;
using HordeSquad.Game.Battle;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Anim;
using HordeSquad.Game.Data.Catalogues;
using HordeSquad.Game.Data.DevTools;
using HordeSquad.Game.Data.Unlockables;
using HordeSquad.Game.Services.Ads;
using HordeSquad.Game.UI.Options;

namespace HordeSquad.Game;

/// <summary>
/// What the game's classes need from each other in one run, in one typed object: the boot fills it
/// (<c>GameBoot</c>), the data manager and the battle add what only they know, and the run-scoped fronts
/// (<c>BattleSeams</c>, <c>UIAnimation</c>, <c>AdsManager.Link</c>, …) read it. A null entry means the
/// front's own harmless default. A new screen that needs a hook adds a field here, never another static.
/// </summary>
public sealed class GameWiring
{
    private static readonly RunScoped<GameWiring> run = new();

    /// <summary>The wiring of the current run.</summary>
    public static GameWiring Current => run.Value;

    /// <summary>Turns image bytes into a texture on a request's worker thread (the PNG decoder at boot).</summary>
    public Func<byte[], Texture?>? TextureDecoder { get; set; }

    /// <summary>What the ad layer reads and writes of the profile, configuration, analytics and attribution.</summary>
    public IAdsGameLink? AdsLink { get; set; }

    /// <summary>The device facts the graphics quality is picked from.</summary>
    public IQualityDeviceFacts? QualityFacts { get; set; }

    /// <summary>Screen text key to the current language's text; null means English.</summary>
    public Func<string, string?>? Translate { get; set; }

    /// <summary>True while the graphics quality is low (the score skips its pulse).</summary>
    public Func<bool>? IsLowQuality { get; set; }

    /// <summary>The level the player has chosen (the profile's, once the data manager runs).</summary>
    public Func<int>? SelectedLevel { get; set; }

    /// <summary>The profile facts the unlock helpers read.</summary>
    public IUnlockWallet? Wallet { get; set; }

    /// <summary>The profile as the developer panel sees it.</summary>
    public IDebugProfile? DebugProfile { get; set; }

    /// <summary>Shares the developer log (title, subject, message, file path, file type, link): the UI root's share.</summary>
    public Action<string, string, string, string, string, string>? ShareLog { get; set; }

    /// <summary>Where a level's mission items come from (the level manager's template).</summary>
    public Func<ItemCollectable?>? MissionItemTemplate { get; set; }

    /// <summary>Plays a named one-shot sound for the battle pieces.</summary>
    public Action<string>? PlaySound { get; set; }

    /// <summary>The map's enemy entry points.</summary>
    public Func<IReadOnlyList<Transform>>? EnemyEntryPoints { get; set; }

    /// <summary>Shows the gold text (world position, amount) over a taken gold pick-up.</summary>
    public Action<Vector3, int>? ShowGoldCollectFx { get; set; }

    /// <summary>Starts the squad's jump to a destination pad.</summary>
    public Action<TeleportPoint>? StartTeleport { get; set; }

    /// <summary>The squad leader's point in window pixels (y down), or null while there is none.</summary>
    public Func<Vector2?>? LeaderScreenPoint { get; set; }

    /// <summary>The squad anchor enemies chase (the battle's by default).</summary>
    public Func<Transform?>? SquadAnchor { get; set; }

    /// <summary>The squad's units in squad order, as enemies see them (the battle's by default).</summary>
    public Func<IReadOnlyList<UnitControllerBase>>? SquadUnits { get; set; }

    /// <summary>The level record the battle HUD shows (the battle scene's level manager).</summary>
    public Func<LevelDatum?>? HudCurrentLevel { get; set; }

    /// <summary>Adds a handler to the level clock (seconds played, seconds in total) for the HUD.</summary>
    public Action<Action<int, int>>? HudSubscribeTime { get; set; }

    /// <summary>Removes a HUD handler from the level clock.</summary>
    public Action<Action<int, int>>? HudUnsubscribeTime { get; set; }

    /// <summary>What the screens' show and hide animations call back into (screen stack, sounds, parent).</summary>
    public UIAnimationHooks UIAnimation { get; } = new();
}
