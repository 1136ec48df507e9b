using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Rendering;
using HordeSquad.Engine.Scenes;
using HordeSquad.Engine.UI;
using HordeSquad.Engine.UI.Widgets;
using HordeSquad.Game.Data;
using HordeSquad.Game.Dev;
using HordeSquad.Tests.Support;

namespace HordeSquad.Game.Tests.Data;

/// <summary>Boots the game headless (window-sized) straight into the battle demo and hands out its pieces.</summary>
internal sealed class BattleDemoRun : IDisposable
{
    public BattleDemoRun()
    {
        Host = new HeadlessHost(width: 540, height: 960);
        // Registered here, so the test does not depend on the developer scene list.
        Host.Do(() => SceneManager.RegisterScene(BattleDemoScene.Name, _ => BattleDemoScene.Build()));
        DevBoot.Start(Host.Runtime, BattleDemoScene.Name);
        Host.Until("SceneManager.GetSceneByName(BattleDemoScene.Name)?.isLoaded == true", () => SceneManager.GetSceneByName(BattleDemoScene.Name)?.isLoaded == true, 10);
        Soldier = Host.Do(() => EngineObject.FindObjectOfType<BattleDemoSoldier>())!;
        Assert.NotNull(Soldier);
        Camera = Host.Do(() => Camera.main)!;
    }

    public HeadlessHost Host { get; }

    public BattleDemoSoldier Soldier { get; }

    public Camera Camera { get; }

    public Vector2 SoldierAt => Soldier.Agent!.position;

    public Vector2 TargetAt => Flat(Soldier.target!.position);

    public Vector2 CameraAt => Flat(Camera.transform.position);

    /// <summary>Half the camera's view, world units.</summary>
    public Vector2 HalfView => new(Camera.orthographicSize * Camera.aspect, Camera.orthographicSize);

    /// <summary>Screen pixels of a stick's centre.</summary>
    public Vector2 StickCentre(VirtualJoystick stick) => Host.Do(() => stick.rectTransform.LocalToScreenPoint(stick.rectTransform.rect.center));

    public static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    public void Dispose() => Host.Dispose();
}
