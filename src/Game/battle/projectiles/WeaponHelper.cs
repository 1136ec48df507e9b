using System.Numerics;
using HordeSquad.Engine.Platform;

namespace HordeSquad.Game.Battle.Projectiles;

/// <summary>Shot geometry shared by every shooter: fans of directions and rings of landing points.</summary>
public static class WeaponHelper
{
    /// <summary>
    /// <paramref name="bulletNum"/> directions spread evenly over <paramref name="clusterAngle"/> degrees around
    /// <paramref name="maindir"/>, from -angle/2 to +angle/2, normalised; fewer than 2 gives <paramref name="maindir"/> as it is.
    /// </summary>
    public static List<Vector2> GetClusterDirections(Vector2 maindir, int bulletNum, float clusterAngle)
    {
        var list = new List<Vector2>(Math.Max(1, bulletNum));
        GetClusterDirections(maindir, bulletNum, clusterAngle, list);
        return list;
    }

    /// <summary>The same fan written into <paramref name="into"/> (cleared first), for shooters that fire every frame.</summary>
    public static void GetClusterDirections(Vector2 maindir, int bulletNum, float clusterAngle, List<Vector2> into)
    {
        into.Clear();
        if (bulletNum < 2)
        {
            into.Add(maindir);
            return;
        }
        for (var i = 0; i < bulletNum; i++)
        {
            var angle = clusterAngle / (bulletNum - 1) * i - clusterAngle / 2f;
            into.Add(Bullet.Normalized(Rotate(maindir, angle)));
        }
    }

    /// <summary>
    /// <paramref name="aroundNumber"/> points at <paramref name="distance"/> around <paramref name="oriPos"/>, 360/n
    /// whole degrees apart from a random start in [-step, -1] degrees. No points for 0 (or fewer).
    /// </summary>
    public static List<Vector2> GetBombDesAround(Vector2 oriPos, int aroundNumber, float distance)
    {
        var list = new List<Vector2>(Math.Max(0, aroundNumber));
        if (aroundNumber <= 0) return list;
        var step = 360 / aroundNumber;
        var start = step == 0 ? 0 : GameRandom.Range(-step, 0);
        for (var i = 0; i < aroundNumber; i++)
            list.Add(oriPos + distance * Bullet.Normalized(Rotate(Vector2.UnitX, start + i * step)));
        return list;
    }

    /// <summary><paramref name="v"/> turned counter-clockwise by <paramref name="degrees"/>.</summary>
    public static Vector2 Rotate(Vector2 v, float degrees)
    {
        var r = degrees * MathF.PI / 180f;
        var (s, c) = MathF.SinCos(r);
        return new Vector2(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }
}
