/*
 * Sets up a headless host with a main camera and a brain, which the camera tests drive frame by
 * frame. All engine objects are made inside Host.Do, and the helpers return them for later
 * changes, which tests also make through Host.Do. Disposing the rig disposes the host.
 */
using System.Numerics;
using HordeSquad.Engine.Cameras;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Rendering;

namespace HordeSquad.Engine.Tests.Cameras;

/// <summary>A host with a main camera and its brain, and helpers to make targets and virtual cameras.</summary>
internal sealed class CameraRig : IDisposable
{
    public CameraRig(float frameDelta = 1f / 60f)
    {
        Host = new HeadlessHost(frameDelta);
        Host.Do(() =>
        {
            var go = new GameObject("Main Camera") { tag = "MainCamera" };
            go.transform.position = new Vector3(0, 0, -10);
            Camera = go.AddComponent<Camera>();
            Brain = go.AddComponent<CameraBrain>();
        });
    }

    public HeadlessHost Host { get; }

    /// <summary>
    /// Set by the constructor's callback, so it is not null once the rig is built.
    /// </summary>
    public Camera Camera { get; private set; } = null!;

    public CameraBrain Brain { get; private set; } = null!;

    /// <summary>
    /// Leaves out the depth, so tests can compare the view with flat target positions.
    /// </summary>
    public Vector2 View => new(Camera.transform.position.X, Camera.transform.position.Y);

    public Transform Target(float x, float y) => Host.Do(() =>
    {
        var t = new GameObject("target").transform;
        t.position = new Vector3(x, y, 0);
        return t;
    });

    /// <summary>
    /// By default cameras tie on priority and have no damping, so a test must ask for either. A
    /// null follow gives a camera without a target.
    /// </summary>
    public VirtualCamera Virtual(Transform? follow, int priority = 10, float damping = 0f) => Host.Do(() =>
    {
        var cam = new GameObject("vcam").AddComponent<VirtualCamera>();
        cam.Follow = follow;
        cam.Priority = priority;
        cam.Damping = new Vector2(damping);
        return cam;
    });

    public void Dispose() => Host.Dispose();
}
