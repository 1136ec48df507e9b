using System.Numerics;
using HordeSquad.Engine.Animation;
using HordeSquad.Engine.Audio;
using HordeSquad.Engine.Cameras;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Rendering;
using HordeSquad.Engine.UI;
using HordeSquad.Game.Battle.Audio;
using HordeSquad.Game.Battle.Buffs;
using HordeSquad.Game.Battle.Controls;
using HordeSquad.Game.Battle.Tutorial;
using HordeSquad.Game.Content;
using HordeSquad.Game.Data;
using HordeSquad.Game.UI.Layout;
using HordeSquad.Game.UI.Hud;
using Canvas = HordeSquad.Engine.UI.Canvas;

namespace HordeSquad.Game.Battle.Level;

/// <summary>
/// The battle content scene, built by code: the level manager with the squad (and its follow camera) and the
/// wave spawner, the boss camera, the pick-up plane, the buffs, the controls, the tutorial dialogs, the battle
/// sound and an empty screen-sized anchor where the in-game HUD goes. The pause panel and the result screen
/// are the root scene's. Its canvases sort below the root's UI, so pause, result and loading cover the fight.
/// </summary>
public sealed class BattleScene : Behaviour
{
    /// <summary>Sorting order of the controls canvas (below the root UI at 0).</summary>
    public const int ControlsOrder = -3;

    /// <summary>Sorting order of the HUD canvas.</summary>
    public const int HudOrder = -2;

    /// <summary>Sorting order of the tutorial canvas.</summary>
    public const int TutorialOrder = -1;

    /// <summary>Priority of the boss camera over the squad camera's 10.</summary>
    public const int BossCameraPriority = 20;

    private sealed class Hooks
    {
        public Action<BattleScene>? built;
    }

    private static readonly Core.RunScoped<Hooks> hooks = new();

    /// <summary>Raised at the end of every build of the scene, so another part can add to it (the HUD builds itself under <see cref="HudParent"/>); belongs to the run.</summary>
    public static event Action<BattleScene>? Built
    {
        add => hooks.Value.built += value;
        remove => hooks.Value.built -= value;
    }

    /// <summary>The level manager.</summary>
    [NonCloned] public LevelManager? level;

    /// <summary>Full-screen rectangle (1080x1920 reference pixels) on its own canvas between the controls and the tutorial: the in-game HUD's parent.</summary>
    [NonCloned] public RectTransform? HudParent;

    /// <summary>The in-game HUD built under <see cref="HudParent"/>.</summary>
    [NonCloned] public UIInGame? hud;

    /// <summary>The input hub of the controls.</summary>
    [NonCloned] public QV_InputManager? controls;

    /// <summary>The tutorial dialogs.</summary>
    [NonCloned] public TutorialGamePlay? tutorial;

    /// <summary>The battle music and jingles.</summary>
    [NonCloned] public InGameSoundManager? sound;

    /// <summary>The camera brain the scene put on the root's main camera (taken off again with the scene), or null.</summary>
    [NonCloned] public CameraBrain? brain;

    // Where the root's main camera stood before the battle's cameras took it over: home frames its room
    // from there, so the camera goes back with the scene rather than keep the battle's last view.
    private (Camera Camera, System.Numerics.Vector3 Position, float Size)? homeView;

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (brain is not null && brain.IsAlive) Destroy(brain);
        if (homeView is { } view && view.Camera.IsAlive)
        {
            view.Camera.transform.position = view.Position;
            view.Camera.orthographicSize = view.Size;
        }
        HudLevelLink.Clear();
    }

    /// <summary>Builds the scene into the scene being loaded.</summary>
    public static BattleScene Build()
    {
        BattleLayers.Apply();
        ViewLibrary.SetupSorting();
        DataManager.WeaponAsset ??= DataManager.instance?.weaponAsset;
        var root = new GameObject("Battle");
        var scene = root.AddComponent<BattleScene>();
        EffectLibrary.Fill(new GameObject(nameof(EffectManager)).AddComponent<EffectManager>());
        new GameObject(nameof(BuffManager)).AddComponent<BuffManager>().buffes = BuffManager.DefaultBuffs();

        scene.controls = BattleControlsLayout.Build(withAimStick: true);
        if (scene.controls.GetComponentInParent<Canvas>() is { } controlsCanvas) controlsCanvas.sortingOrder = ControlsOrder;
        scene.HudParent = FullScreenCanvas("HUD", HudOrder);
        var tutorialRoot = FullScreenCanvas("Tutorial Canvas", TutorialOrder);
        scene.tutorial = TutorialOverlay.Build(tutorialRoot, ContentRegistry.Sprites);
        // The tutorial manager's dialogs on the UI root lead steps 1 to 4 and resume the level; without
        // its root this set stays down and its mission button cannot move the step a second time.
        scene.tutorial._tutorial = null;

        // Everything the level manager wakes up with is in place before it does.
        var levelGo = new GameObject(nameof(LevelManager));
        levelGo.SetActive(false);
        var level = levelGo.AddComponent<LevelManager>();
        var squad = SquadLibrary.Build(levelGo.transform, null, withCamera: true);
        level.teamManager = squad;
        level.teamAllyCamera = squad.mainVirtualCam;
        level.camConfiner = squad.mainVirtualCam?.GetComponent<CameraConfiner>();
        level.enemyManager = new GameObject(nameof(EnemyManager)).AddComponent<EnemyManager>();
        level.enemyManager.transform.SetParent(levelGo.transform, false);
        level.bossSpawnCamera = BossCamera(levelGo.transform);
        level.plane = Plane(levelGo.transform);
        level.hpItemPrefab = Items.MapItemTemplates.Heal;
        level.goldItemPrefab = Items.MapItemTemplates.Gold;
        level.itemPrefab = Items.MapItemTemplates.MissionItem;
        scene.level = level;
        scene.sound = Sound(root.transform);

        if (Camera.main is { } main && main.gameObject.GetComponent<CameraBrain>() is null)
        {
            scene.homeView = (main, main.transform.position, main.orthographicSize);
            scene.brain = main.gameObject.AddComponent<CameraBrain>();
            // Game time: the cut to the boss and back blends while the units stand paused and time runs.
            scene.brain.DefaultBlend = CameraBlend.Default;
        }
        levelGo.SetActive(true);
        // The HUD reads the level through its link, so the screen knows nothing of the battle's classes.
        HudLevelLink.CurrentLevel = () => level.IsAlive ? level.currLevelData : null;
        HudLevelLink.SubscribeTime = handler => level.LevelTimeChanged += handler;
        HudLevelLink.UnsubscribeTime = handler => level.LevelTimeChanged -= handler;
        scene.hud = UIInGameLayout.Build(scene.HudParent, Camera.main);
        hooks.Value.built?.Invoke(scene);
        return scene;
    }

    private static RectTransform FullScreenCanvas(string name, int order)
    {
        var canvas = new GameObject(name).AddComponent<Canvas>();
        canvas.referenceResolution = BattleControlsLayout.Reference;
        canvas.sortingOrder = order;
        return UiKit.Rect(canvas.rectTransform, name + " Root", new Rect(0, 0, 1080, 1920));
    }

    private static VirtualCamera BossCamera(Transform parent)
    {
        var go = new GameObject("Boss Camera");
        go.transform.SetParent(parent, false);
        var cam = go.AddComponent<VirtualCamera>();
        cam.OrthographicSize = SquadLibrary.CameraSize;
        cam.Priority = BossCameraPriority;
        go.SetActive(false);
        return cam;
    }

    private static PlaneController Plane(Transform parent)
    {
        var go = new GameObject("Plane");
        go.transform.SetParent(parent, false);
        var model = new GameObject("Model");
        model.transform.SetParent(go.transform, false);
        // Above the units and their shots, under the HP bars' layer only in name: the plane flies over everything.
        model.AddComponent<RigRenderer>().sortingLayer = SquadLibrary.EffectLayer + 1;
        var rig = model.AddComponent<SkeletonAnimation>();
        var skin = RigPartSprites.From(new[] { "shadow", "body", "propeller" }, part => ContentRegistry.Sprites.Get("map/plane/" + part));
        rig.Initialize(Content.Rigs.DefaultRigClips.PlaneSkeleton(), Content.Rigs.DefaultRigClips.Plane(), skin);
        model.transform.localScale = new Vector3(3f, 3f, 1f);
        return go.AddComponent<PlaneController>();
    }

    private static InGameSoundManager Sound(Transform parent)
    {
        var go = new GameObject(nameof(InGameSoundManager));
        go.SetActive(false);
        go.transform.SetParent(parent, false);
        var sound = go.AddComponent<InGameSoundManager>();
        sound.audioSource = go.AddComponent<AudioSource>();
        var music = new GameObject("Music");
        music.transform.SetParent(go.transform, false);
        sound.musicSource = music.AddComponent<AudioSource>();
        sound.musicSource.loop = true;
        sound.UseGameClips();
        go.SetActive(true);
        return sound;
    }
}
