using System.Numerics;
using HordeSquad.Engine.Cameras;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Navigation;
using HordeSquad.Engine.Timing;
using HordeSquad.Game.Battle;
using HordeSquad.Game.Battle.Controls;
using HordeSquad.Game.Battle.Map;
using HordeSquad.Game.Battle.Teleport;

namespace HordeSquad.Game.Dev;

/// <summary>
/// The map review scene's stand-in for the squad: one body that walks where the move stick (or WASD)
/// pushes, stays off walls, picks items up and jumps between pads when the teleport button is pressed.
/// </summary>
public sealed class BattleMapsWalker : Behaviour
{
    private MapManager? map;
    private CameraBrain? brain;
    private TeleportPoint? landing;

    /// <summary>Walking speed, world units per second.</summary>
    public float speed { get; set; } = 6f;

    /// <summary>Hands the walker its map and the camera brain the scene put on the persistent main camera.</summary>
    public void Setup(MapManager walkOn, CameraBrain? sceneBrain)
    {
        map = walkOn;
        brain = sceneBrain;
        BattleSeams.StartTeleport = Jump;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (landing is not null)
        {
            // The landing pad's collider stayed off for the jump's frame, so the arrival counts as a fresh entry.
            landing.SetActive(true);
            landing = null;
        }
        var push = QV_InputManager.MoveDir;
        if (push == Vector2.Zero || map?.graph?.Grid is not NavGrid grid) return;
        var p = new Vector2(transform.position.X, transform.position.Y);
        var next = p + push * speed * Time.deltaTime;
        if (grid.IsWalkable(next)) transform.position = new Vector3(next, 0f);
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        BattleSeams.StartTeleport = null;
        // The main camera outlives this scene; the next scene decides how it moves.
        if (brain is not null && brain.IsAlive) Destroy(brain);
    }

    private void Jump(TeleportPoint destination)
    {
        destination.SetActive(false);
        var at = destination.Tf.position;
        transform.position = new Vector3(at.X + destination.CenterOffset.X, at.Y + destination.CenterOffset.Y, 0f);
        landing = destination;
    }
}
