using System.Numerics;

namespace HordeSquad.Game.Core.Utils;

/// <summary>A launch along one axis: constant acceleration (units/s²) and starting speed (units/s).</summary>
public readonly record struct JumpData(float gravity, float initialVelocity);

/// <summary>A launch in space: acceleration (units/s²) and starting velocity (units/s) per axis.</summary>
public readonly record struct JumpData3D(Vector3 gravity, Vector3 initialVelocity);

/// <summary>Where a launch is after some time.</summary>
public static class JumpDataExtend
{
    /// <summary>Displacement from the launch point after <paramref name="t"/> seconds: u·t + ½·g·t² per axis.</summary>
    public static Vector3 GetPositionAtTime(this JumpData3D jumpData, float t) =>
        jumpData.initialVelocity * t + 0.5f * jumpData.gravity * t * t;
}
