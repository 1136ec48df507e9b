using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Diagnostics;
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Input;
using HordeSquad.Engine.UI;
using HordeSquad.Engine.UI.Widgets;
using HordeSquad.Game.Battle.Buffs;
using HordeSquad.Game.Battle.Projectiles;
using HordeSquad.Game.Battle.Squad;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Events;
using HordeSquad.Game.Data;
using HordeSquad.Game.Services.Ads;

namespace HordeSquad.Game.Battle.Controls;

/// <summary>
/// The battle screen's input hub: the move and aim sticks, the four buff buttons and the teleport
/// button. The squad reads the sticks through <see cref="MoveDir"/> and <see cref="LookatDir"/>.
/// </summary>
public sealed class QV_InputManager : Behaviour
{
    private sealed class Current
    {
        public QV_InputManager? hub;
        public IControlSource? controls;
    }

    /// <summary>Control-source button number of the health buff.</summary>
    public const int ButtonBuffHp = 0;
    /// <summary>Control-source button number of the shield buff.</summary>
    public const int ButtonBuffShield = 1;
    /// <summary>Control-source button number of the bomb-rain buff.</summary>
    public const int ButtonBuffBombRain = 2;
    /// <summary>Control-source button number of the freeze buff.</summary>
    public const int ButtonBuffFreeze = 3;
    /// <summary>Control-source button number of the teleport button (acts only while that button is shown, or when there is none).</summary>
    public const int ButtonTeleport = 4;

    private static readonly RunScoped<Current> current = new();

    /// <summary>Move stick.</summary>
    public VirtualJoystick? movingJS;
    /// <summary>Aim stick; may be absent.</summary>
    public VirtualJoystick? lockatJS;
    /// <summary>Health-regeneration button.</summary>
    public UIButtonBuff? buffHpBtn;
    /// <summary>Bomb-rain button.</summary>
    public UIButtonBuff? buffBombRainBtn;
    /// <summary>Freeze button.</summary>
    public UIButtonBuff? buffFreezeBtn;
    /// <summary>Shield button.</summary>
    public UIButtonBuff? buffShieldBtn;
    /// <summary>Teleport button, shown while the squad stands on a pad.</summary>
    public Button? teleportBtn;

    [NonCloned] private readonly BusListeners listeners = new();

    /// <summary>The current hub, or null.</summary>
    public static QV_InputManager? Instance => current.Value.hub is { IsAlive: true } hub ? hub : null;

    /// <summary>
    /// Sticks and button presses from a script or an autopilot (the host's input recorder or player), or null.
    /// Its sticks win over the screen's and the keys while they are off centre; its presses act like clicks.
    /// </summary>
    public static IControlSource? Controls { get => current.Value.controls; set => current.Value.controls = value; }

    /// <summary>The move stick's direction (WASD or the arrows while it is released), length 0 to 1; zero without a hub.</summary>
    public static Vector2 MoveDir => Instance is { } hub ? Controls is { Move: var m } && m != Vector2.Zero ? m : StickOr(hub.movingJS, KeyboardSticks.Move(Runtime.Current.Input)) : Vector2.Zero;

    /// <summary>The aim stick's direction (IJKL, else the held mouse round the squad leader, while it is released), length 0 to 1; zero without a hub.</summary>
    public static Vector2 LookatDir => Instance is { } hub ? Controls is { Aim: var a } && a != Vector2.Zero ? a : StickOr(hub.lockatJS, DesktopAim(Runtime.Current.Input, hub.heldAim)) : Vector2.Zero;

    /// <summary>An aim held by a script (developer scenes, demos) while neither the stick, the keys nor the mouse aim; zero for none.</summary>
    [NonCloned] public Vector2 heldAim;

    /// <summary>Lets go of the move stick as if the finger were lifted.</summary>
    public static void ReleaseMoveStick()
    {
        if (Instance is { } hub) Release(hub.movingJS);
    }

    private static Vector2 DesktopAim(InputState input, Vector2 held)
    {
        var keys = KeyboardSticks.Aim(input);
        if (keys != Vector2.Zero) return keys;
        var pointer = BattleSeams.LeaderScreenPoint() is { } leader ? KeyboardSticks.AimAtPointer(input, leader) : Vector2.Zero;
        return pointer != Vector2.Zero ? pointer : held;
    }

    /// <summary>The player's profile record, or null before it is loaded.</summary>
    public UserData? user => DataManager.UserData;

    /// <summary>One row of the buff buttons: which count, ad placement, event and sound.</summary>
    private readonly record struct BuffRow(Func<UserData, int> Get, Action<UserData, int> Set, string Placement, EventID Event, string Sound);

    private static readonly BuffRow Health = new(u => u.BuffHp, (u, v) => u.BuffHp = v, "rv_buff_hp", EventID.OnBuffHpRegen, "HealItem");
    private static readonly BuffRow Shield = new(u => u.BuffShield, (u, v) => u.BuffShield = v, "rv_buff_shield", EventID.OnBuffShield, "ShieldBattle");
    private static readonly BuffRow BombRain = new(u => u.BuffBombRain, (u, v) => u.BuffBombRain = v, "rv_buff_bomb_rain", EventID.OnBuffBombRain, "RocketRainExplosion");
    private static readonly BuffRow Freeze = new(u => u.BuffFreeze, (u, v) => u.BuffFreeze = v, "rv_buff_freeze", EventID.OnBuffFreeze, "FreezeExplosion");

    /// <inheritdoc />
    protected override void Awake()
    {
        current.Value.hub = this;
        GameStateManager.OnStateChanged += OnStateChanged;
        listeners.Add(EventID.OnEnterTeleportPoint, _ => teleportBtn?.gameObject.SetActive(true));
        listeners.Add(EventID.OnMoveOutTeleportPoint, _ => teleportBtn?.gameObject.SetActive(false));
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        GameStateManager.OnStateChanged -= OnStateChanged;
        listeners.RemoveAll();
        if (ReferenceEquals(current.Value.hub, this)) current.Value.hub = null;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (Controls is not { Buttons: not 0 } c) return;
        if (c.IsPressed(ButtonBuffHp)) OnBtnBuffHealthClicked();
        if (c.IsPressed(ButtonBuffShield)) OnBtnBuffShieldClicked();
        if (c.IsPressed(ButtonBuffBombRain)) OnBtnBuffBombRainClicked();
        if (c.IsPressed(ButtonBuffFreeze)) OnBtnBuffFreezeClicked();
        // The on-screen button only shows on a pad; a scripted press off a pad is dropped the same way.
        if (c.IsPressed(ButtonTeleport) && (teleportBtn is null || teleportBtn.gameObject.activeSelf)) OnBtnTeleportClicked();
    }

    /// <summary>Health button: spends a charge or offers a rewarded ad.</summary>
    public void OnBtnBuffHealthClicked() => Press(Health, buffHpBtn);

    /// <summary>Shield button: spends a charge or offers a rewarded ad.</summary>
    public void OnBtnBuffShieldClicked() => Press(Shield, buffShieldBtn);

    /// <summary>Bomb-rain button: spends a charge or offers a rewarded ad.</summary>
    public void OnBtnBuffBombRainClicked() => Press(BombRain, buffBombRainBtn);

    /// <summary>Freeze button: spends a charge or offers a rewarded ad.</summary>
    public void OnBtnBuffFreezeClicked() => Press(Freeze, buffFreezeBtn);

    /// <summary>Teleport button: asks the pad under the squad for the jump, then hides itself.</summary>
    public void OnBtnTeleportClicked()
    {
        this.PostEvent(EventID.OnUseTeleportPoint);
        teleportBtn?.gameObject.SetActive(false);
    }

    private void Press(BuffRow row, UIButtonBuff? button)
    {
        BattleSeams.Play("ButtonClick");
        var profile = user;
        var count = profile is null ? 0 : row.Get(profile);
        if (count <= 0)
        {
            AdsManager.ShowVideoReward((result, _) => OnBuffAdResult(row, result), row.Placement, "default");
            return;
        }
        row.Set(profile!, count - 1);
        button?.FetchView(count - 1);
        Grant(row);
    }

    private void OnBuffAdResult(BuffRow row, AdEvent result)
    {
        if (result != AdEvent.ShowSuccess) return;
        // A reward that lands after the battle screen went (level over, scene unloaded) has no buff to start.
        if (!IsAlive || IsBattleOver(GameStateManager.CurrentState))
        {
            Log.Warning($"[QV_InputManager] {row.Event} reward arrived after the battle ended; ignored");
            return;
        }
        Grant(row);
    }

    private void Grant(BuffRow row)
    {
        this.PostEvent(row.Event, row.Event);
        BattleSeams.Play(row.Sound);
    }

    private static bool IsBattleOver(GameState state) => state is GameState.WaitGameOver or GameState.GameOver
        or GameState.WaitComplete or GameState.Complete or GameState.Idle or GameState.Restart or GameState.Next;

    private Task OnStateChanged(GameState state, GameState last, object? data)
    {
        try
        {
            switch (state)
            {
                case GameState.Pause:
                    Release(movingJS);
                    Release(lockatJS);
                    break;
                case GameState.Ready:
                    var profile = user;
                    buffHpBtn?.FetchView(profile?.BuffHp ?? 0);
                    buffShieldBtn?.FetchView(profile?.BuffShield ?? 0);
                    buffBombRainBtn?.FetchView(profile?.BuffBombRain ?? 0);
                    buffFreezeBtn?.FetchView(profile?.BuffFreeze ?? 0);
                    teleportBtn?.gameObject.SetActive(false);
                    break;
            }
        }
        catch (Exception e)
        {
            Log.Error($"[QV_InputManager] state {state}: {e.Message}", e);
        }
        return Task.CompletedTask;
    }

    private static void Release(VirtualJoystick? stick)
    {
        if (stick is not null && stick.IsAlive) stick.Release();
    }

    private static Vector2 StickOr(VirtualJoystick? stick, Vector2 keys)
    {
        var d = stick is not null && stick.IsAlive ? stick.Direction : Vector2.Zero;
        return d != Vector2.Zero ? d : keys;
    }
}
